#!/usr/bin/env bash
# The frame figures of every scene, measured the one way every performance note gives them: the Release build runs
# each scene in its window under a virtual X server for a fixed number of frames after a warm-up, and a table of mean
# and 99th-percentile frame time, draw calls and allocations per scene and window size is printed, with the machine's
# load before and after. A frame that autosaves (every few seconds) is a disk write: its bytes have a column of their
# own and are not in the frames' figures. Rounds run one after another, so the runs of a scene can be compared back to back.
set -euo pipefail

usage() {
  cat <<'EOF'
Usage: bench/scene-figures.sh [options]

  --runs N           rounds of every scene and window (default 2)
  --frames N         counted frames per run (default 600)
  --warmup N         frames run first and left out: the scene's load and its opening moves, such as the map's
                     camera trip on arrival (default 400)
  --window WxH       a window size to measure; repeat for more (default 540x960 and 1080x1920)
  --scene NAME       a scene to measure; repeat for more (default all): title, level, map-day1, map-late,
                     level-autoplay (the bot giving the day's first injection), dentistry (the bot scaling
                     and filling the developer patient's teeth: the room, the zoom and the close-up mouth)
  --render-scale S   passed to the game (auto, or 0.5 to 1)
  --profile          also print where each run's frame time and allocations go
  --shots DIR        keep a screenshot of each scene's last frame in DIR (one per scene and window)
  --no-build         use the Release build as it is
  --program DLL      measure another build of the game (an earlier commit's, to compare before and after)
EOF
}

runs=2 frames=600 warmup=400 profile=0 build=1 shots="" scale="" program=""
windows=() scenes=()
while [ $# -gt 0 ]; do
  case "$1" in
    --runs) runs=$2; shift ;;
    --frames) frames=$2; shift ;;
    --warmup) warmup=$2; shift ;;
    --window) windows+=("$2"); shift ;;
    --scene) scenes+=("$2"); shift ;;
    --render-scale) scale=$2; shift ;;
    --profile) profile=1 ;;
    --shots) shots=$2; shift ;;
    --no-build) build=0 ;;
    --program) program=$2; build=0; shift ;;
    -h|--help) usage; exit 0 ;;
    *) echo "scene-figures: unknown option $1" >&2; usage >&2; exit 2 ;;
  esac
  shift
done
[ ${#windows[@]} -gt 0 ] || windows=(540x960 1080x1920)
[ ${#scenes[@]} -gt 0 ] || scenes=(title level map-day1 map-late)

root=$(cd "$(dirname "$0")/.." && pwd)
[ -n "$program" ] || program=$root/src/WardDays.Desktop/bin/Release/net10.0/WardDays.dll
late_save=$root/bench/scenes/late-map.save.json
command -v xvfb-run >/dev/null || { echo "scene-figures: xvfb-run is missing (apt-get install xvfb)" >&2; exit 1; }
if [ "$build" = 1 ]; then dotnet build "$root/src/WardDays.Desktop" -c Release -nologo -clp:ErrorsOnly >/dev/null; fi
[ -n "$shots" ] && mkdir -p "$shots"
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT

# What each scene is: where the game opens and what is in its save.
scene_arguments() {
  case "$1" in
    title) echo "--scene Showcase/ShellTitle" ;;
    level) echo "--fresh --scene MainScene" ;;
    level-autoplay) echo "--fresh --scene MainScene --autoplay" ;;
    map-day1) echo "--fresh --scene Map" ;;
    map-late) echo "--scene Map" ;;
    dentistry) echo "--fresh --level Dentistry --autoplay --seed 5" ;;
    *) echo "scene-figures: there is no scene $1 (title, level, level-autoplay, map-day1, map-late, dentistry)" >&2; return 1 ;;
  esac
}

field() { sed -n "s/.*$1 \([0-9.]*\).*/\1/p" <<<"$2" | head -n 1; }

echo "load before: $(uptime)"
echo
echo "| scene | window | run | mean ms | p99 ms | draws | allocated B/frame | most B in a frame | autosave B | 3D from cache / made again / direct | scale |"
echo "|---|---|---|---|---|---|---|---|---|---|---|"
failed=0
for run in $(seq 1 "$runs"); do
  for window in "${windows[@]}"; do
    for scene in "${scenes[@]}"; do
      arguments=$(scene_arguments "$scene") || exit 2
      data=$work/$scene-$window-$run
      mkdir -p "$data"
      [ "$scene" = map-late ] && cp "$late_save" "$data/save.json"
      extra=()
      [ -n "$scale" ] && extra+=(--render-scale "$scale")
      [ "$profile" = 1 ] && extra+=(--profile)
      [ -n "$shots" ] && [ "$run" = 1 ] && extra+=(--screenshot "$shots/$scene-$window.png")
      # shellcheck disable=SC2086
      if ! output=$(xvfb-run -a -s "-screen 0 ${window}x24" dotnet "$program" --data-dir "$data" --seed 5 --window "$window" \
          --warmup "$warmup" --frames "$frames" $arguments "${extra[@]}" 2>&1); then
        echo "| $scene | $window | $run | failed: $(tail -n 1 <<<"$output") |"
        failed=1
        continue
      fi
      stats=$(grep '^frames:' <<<"$output" || true)
      allocated=$(grep '^allocated:' <<<"$output" || true)
      world=$(grep '^3D:' <<<"$output" || true)
      plans="$(field '3D:' "$world") / $(field 'picture,' "$world") / $(field 'again,' "$world")"
      saves=$(sed -n 's/.*saves: [0-9]*, \([0-9]*\) B each.*/\1/p' <<<"$allocated" || true)
      echo "| $scene | $window | $run | $(field 'mean:' "$stats") | $(field 'p99:' "$stats") | $(field 'frame:' "$stats") | $(field 'allocated:' "$allocated") | $(field 'frame:' "$allocated") | ${saves:-—} | $plans | $(field 'scale:' "$world") |"
      if [ "$profile" = 1 ]; then grep '^profile' <<<"$output" | sed "s/^/    $scene $window: /"; fi
    done
  done
done
echo
echo "load after: $(uptime)"
exit $failed
