#!/usr/bin/env bash
# How long a player waits for the game: the README's play command (the Release build, no counting options) is
# started under a virtual X server, and the game's own log line "Ready to play N ms after the program started" gives
# the time from the start of the process to the first frame in which the player can play: a new player's first
# level (room and patient in place) and a returning player's map. A bare Raylib-cs window (bench/WardDays.BareWindow)
# is measured the same way as the yardstick. Runs alternate, so builds compared with --program share the same load.
set -euo pipefail

usage() {
  cat <<'EOF2'
Usage: bench/startup.sh [options]

  --runs N          rounds (default 5); the table gives each run and the median of each row
  --window WxH      the window size (default 540x960)
  --program DLL     a build of the game to measure; repeat to compare builds (default: this tree's Release build)
  --no-build        use the Release builds as they are
EOF2
}

runs=5 window=540x960 build=1
programs=()
while [ $# -gt 0 ]; do
  case "$1" in
    --runs) runs=$2; shift ;;
    --window) window=$2; shift ;;
    --program) programs+=("$2"); shift ;;
    --no-build) build=0 ;;
    -h|--help) usage; exit 0 ;;
    *) echo "startup: unknown option $1" >&2; usage >&2; exit 2 ;;
  esac
  shift
done

root=$(cd "$(dirname "$0")/.." && pwd)
bare=$root/bench/WardDays.BareWindow/bin/Release/net10.0/WardDays.BareWindow.dll
[ ${#programs[@]} -gt 0 ] || programs=("$root/src/WardDays.Desktop/bin/Release/net10.0/WardDays.dll")
command -v xvfb-run >/dev/null || { echo "startup: xvfb-run is missing (apt-get install xvfb)" >&2; exit 1; }
if [ "$build" = 1 ]; then
  dotnet build "$root/src/WardDays.Desktop" -c Release -nologo -clp:ErrorsOnly >/dev/null
  dotnet build "$root/bench/WardDays.BareWindow" -c Release -nologo -clp:ErrorsOnly >/dev/null
fi
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
ready() { sed -n 's/.*Ready to play \([0-9]*\) ms.*/\1/p' "$1" | head -n 1; }

# One start of the game as a player makes it; the game is asked to quit (as at a logout) once it is ready.
game_run() {
  local program=$1 mode=$2 data=$3
  mkdir -p "$data"
  local extra=()
  if [ "$mode" = new ]; then extra+=(--fresh); else cp "$root/bench/scenes/late-map.save.json" "$data/save.json"; fi
  setsid xvfb-run -a -s "-screen 0 ${window}x24" dotnet "$program" --data-dir "$data" --window "$window" "${extra[@]}" >"$data/out.txt" 2>&1 &
  local leader=$! waited=0
  until grep -q "Ready to play" "$data/game.log" 2>/dev/null; do
    sleep 0.05
    waited=$((waited + 1))
    if [ $waited -gt 600 ] || ! kill -0 "$leader" 2>/dev/null; then break; fi
  done
  kill -TERM -- "-$leader" 2>/dev/null || true
  wait "$leader" 2>/dev/null || true
  ready "$data/game.log"
}

declare -A figures
rows=("bare window")
for p in "${!programs[@]}"; do rows+=("game $((p + 1)), new player (first level)" "game $((p + 1)), returning player (map, day 24)"); done
echo "load before: $(uptime)"
for run in $(seq 1 "$runs"); do
  figures["bare window"]+="$(xvfb-run -a -s "-screen 0 ${window}x24" dotnet "$bare" "$window" | sed -n 's/.*Ready to play \([0-9]*\) ms.*/\1/p') "
  for p in "${!programs[@]}"; do
    figures["game $((p + 1)), new player (first level)"]+="$(game_run "${programs[$p]}" new "$work/$run-$p-new") "
    figures["game $((p + 1)), returning player (map, day 24)"]+="$(game_run "${programs[$p]}" returning "$work/$run-$p-back") "
  done
done
echo "load after: $(uptime)"
for p in "${!programs[@]}"; do echo "game $((p + 1)): ${programs[$p]}"; done
echo
echo "| start | window | ms to the first playable frame, each run | median |"
echo "|---|---|---|---|"
for row in "${rows[@]}"; do
  values=${figures[$row]}
  median=$(tr ' ' '\n' <<<"$values" | grep . | sort -n | awk '{ a[NR] = $1 } END { if (NR) print (NR % 2 ? a[(NR + 1) / 2] : (a[NR / 2] + a[NR / 2 + 1]) / 2); else print "—" }')
  echo "| $row | $window | ${values% } | $median |"
done
