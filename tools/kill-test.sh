#!/usr/bin/env bash
# Kill test: the Release build plays (--autoplay, headless) and is killed with SIGKILL at a random moment, again and
# again, in several folders side by side. After every kill the game itself opens the save (one frame) and must find it
# whole, and the progress on disk (day, patient) must never be behind what it was after the previous kill.
#   tools/kill-test.sh [KILLS] [LANES] [OUT-DIR]     (defaults: 500, 4, a new folder under /tmp)
set -euo pipefail
cd "$(dirname "$0")/.."
kills=${1:-500}
lanes=${2:-4}
out=${3:-$(mktemp -d /tmp/warddays-kill-XXXXXX)}
mkdir -p "$out"
bin="$out/bin"
dotnet build src/WardDays.Desktop -c Release -nologo -clp:ErrorsOnly -o "$bin" >/dev/null

progress() { # prints day*1000+patient of the save in $1, or 0 without one
  local save="$1/save.json"
  [ -f "$save" ] || { echo 0; return; }
  local day patient
  day=$(grep -o '"playerCurrentChapter": [0-9]*' "$save" | grep -o '[0-9]*$' || echo 0)
  patient=$(grep -o '"playerCurrentLevel": [0-9]*' "$save" | grep -o '[0-9]*$' || echo 0)
  echo $(( ${day:-0} * 1000 + ${patient:-0} ))
}

lane() {
  local n=$1 count=$2 data="$out/lane$1" corrupt=0 rollbacks=0 last=0 seed=$1
  rm -rf "$data"
  for ((k = 1; k <= count; k++)); do
    "$bin/WardDays" --headless --autoplay --seed $((seed * 1000 + k)) --data-dir "$data" >/dev/null 2>&1 &
    local pid=$!
    sleep "$(awk -v r=$RANDOM 'BEGIN { printf "%.3f", 0.3 + r / 32767 * 2.7 }')"
    kill -9 "$pid" 2>/dev/null || true
    wait "$pid" 2>/dev/null || true
    local now
    now=$(progress "$data")
    # The game's own reader: a save it cannot use is moved aside with a warning, which the console shows headless.
    if "$bin/WardDays" --headless --frames 1 --data-dir "$data" 2>&1 | grep -q "could not be used"; then corrupt=$((corrupt + 1)); fi
    if ls "$data"/save.json.broken-* >/dev/null 2>&1; then corrupt=$((corrupt + 1)); rm -f "$data"/save.json.broken-*; fi
    if [ "$now" -lt "$last" ]; then rollbacks=$((rollbacks + 1)); fi
    last=$(progress "$data")
  done
  echo "$count $corrupt $rollbacks $last" >"$out/lane$n.result"
}

per=$(( (kills + lanes - 1) / lanes ))
start=$(date +%s)
for ((l = 1; l <= lanes; l++)); do lane "$l" "$per" & done
wait
total=0; corrupt=0; rollbacks=0; days=""
for ((l = 1; l <= lanes; l++)); do
  read -r c k r last <"$out/lane$l.result"
  total=$((total + c)); corrupt=$((corrupt + k)); rollbacks=$((rollbacks + r)); days="$days day $((last / 1000)) patient $((last % 1000));"
done
echo "$total kills in $(( $(date +%s) - start )) s over $lanes folders: $corrupt corrupt saves, $rollbacks rollbacks; reached:$days"
[ "$corrupt" -eq 0 ] && [ "$rollbacks" -eq 0 ]
