#!/usr/bin/env bash
# Soak: a headless --autoplay run of many frames with the Release build, its memory (RSS) sampled over time.
# Passes when nothing was logged as a warning (the stall watchdog's among them) or an error, and the RSS stayed within 20 % of its
# value after the first minute (after the first half of a run shorter than two minutes, as a million frames now are). It ends with what the bot played and earned (tools/soak-report.sh).
#   tools/soak.sh [FRAMES] [OUT-DIR] [STYLE]      (defaults: 2000000, a new folder under /tmp, careful; or hasty)
set -euo pipefail
cd "$(dirname "$0")/.."
frames=${1:-2000000}
out=${2:-$(mktemp -d /tmp/warddays-soak-XXXXXX)}
style=${3:-careful}
mkdir -p "$out"
bin="$out/bin"
dotnet build src/WardDays.Desktop -c Release -nologo -clp:ErrorsOnly -o "$bin" >/dev/null
data="$out/data"
rm -rf "$data"
"$bin/WardDays" --headless --autoplay "$style" --fresh --seed 1 --frames "$frames" --data-dir "$data" >"$out/stdout" 2>"$out/stderr" &
pid=$!
start=$(date +%s)
echo "seconds,rss_kib" >"$out/rss.csv"
while kill -0 "$pid" 2>/dev/null; do
  rss=$(awk '/^VmRSS:/ { print $2 }' "/proc/$pid/status" 2>/dev/null || true)
  [ -n "$rss" ] && echo "$(( $(date +%s) - start )),$rss" >>"$out/rss.csv"
  sleep 5
done
status=0
wait "$pid" || status=$?
cat "$out/stdout"
tools/soak-report.sh "$data" >"$out/report.md" && cat "$out/report.md"
day=$(grep -o '"playerCurrentChapter": [0-9]*' "$data/save.json" | grep -o '[0-9]*$')
stalls=$(grep -c 'WARN  Stall:' "$data/game.log" || true)
warnings=$(grep -c 'WARN' "$data/game.log" || true)
errors=$(grep -c 'ERROR' "$data/game.log" || true)
settled=$(awk -F, 'NR > 1 { last = $1 } END { print (last >= 120 ? 60 : int(last / 2)) }' "$out/rss.csv")
read -r baseline low high < <(awk -F, -v from="$settled" 'NR > 1 && $1 >= from { if (!b) b = $2; if (!l || $2 < l) l = $2; if ($2 > h) h = $2 } END { print b + 0, l + 0, h + 0 }' "$out/rss.csv")
echo "exit $status; day $day; stalls $stalls; warnings $warnings; errors $errors; RSS after $settled s $baseline KiB, then $low to $high KiB; samples in $out/rss.csv"
[ "$status" -eq 0 ] && [ "$warnings" -eq 0 ] && [ "$errors" -eq 0 ] || exit 1
awk -v b="$baseline" -v l="$low" -v h="$high" 'BEGIN { exit !(b > 0 && h <= b * 1.2 && l >= b * 0.8) }' || { echo "RSS moved more than 20 %"; exit 1; }
echo "soak passed"
