#!/usr/bin/env bash
# Timed windowed runs of the game under Xvfb with software rendering, on the reference scenes:
#   empty     the lot as a new game shows it
#   full      the lot with 40 cars and 60 walkers (developer option --full-lot)
#   lot       the living lot on the full-lot save: every space selling, queues full, coins at every space
#   showcase  every car model in a grid (--showcase cars)
#   long      a normal game for 3600 frames, for memory over time
#   leap      a leap run with the boost held (--leap-run 1001), through the landing and its dents
#   workshop  the workshop of stage 1 with its row of dusty cars (--enter-stage 1)
#   wash      stage 1 played by script (--wash-run 1): the first car picked, each part rubbed clean in turn
#   repair    the broken-car repair of car 1001 played by script (--repair-run 1001): each dent pulled out
#   proof     the window's own test scene (--proof), the yardstick: with it in the run, each scene's mean is also
#             given as a multiple of the proof scene's mean of the same app
# Each run prints the game's own summary (mean and worst frame time after the first second, processor time a
# frame for the process and its main thread, 3D draws and triangles per frame, resident memory, first frame
# and timed scene up after process start) and, indented, its slowest frame: phase times, processor time,
# collections, compiled methods, allocation, uploads and glyph bakes that frame; then one line per app and
# scene with the median of each figure over the repeats, and of the load average the runs ended on. On a busy
# machine the processor times compare builds better than the wall-clock ones.
#
# Usage: bench/frame-bench.sh [--frames N] [--repeat R] [--scenes "proof empty full lot showcase long leap workshop wash repair"] [APP_DIR ...]
# APP_DIR is a built or published Brimvale.Desktop folder (default: this tree's Release build, built first).
# Several folders are run interleaved, scene by scene, so a before/after comparison shares the machine's load.
# llvmpipe is held to 8 threads (LP_NUM_THREADS) so runs compare on a shared machine. With DISPLAY_NUMBER set
# (for example DISPLAY_NUMBER=67) the runs share one Xvfb on that display instead of xvfb-run picking a free one.
set -euo pipefail
cd "$(dirname "$0")/.."

frames=600
repeat=3
scenes="empty full showcase"
apps=()
while [ $# -gt 0 ]; do
  case "$1" in
    --frames) frames=$2; shift 2 ;;
    --repeat) repeat=$2; shift 2 ;;
    --scenes) scenes=$2; shift 2 ;;
    -h|--help) sed -n '2,23p' "$0"; exit 0 ;;
    *) apps+=("$1"); shift ;;
  esac
done
if [ ${#apps[@]} -eq 0 ]; then
  dotnet build src/Brimvale.Desktop -c Release --nologo -v q >/dev/null
  apps=("src/Brimvale.Desktop/bin/Release/net10.0")
fi

export LP_NUM_THREADS=${LP_NUM_THREADS:-8} LIBGL_ALWAYS_SOFTWARE=1
work=$(mktemp -d)
xvfb_pid=
cleanup() { if [ -n "$xvfb_pid" ]; then kill "$xvfb_pid" 2>/dev/null || true; fi; rm -rf "$work"; }
trap cleanup EXIT
if [ -n "${DISPLAY_NUMBER:-}" ]; then
  Xvfb ":$DISPLAY_NUMBER" -screen 0 1280x1024x24 >/dev/null 2>&1 &
  xvfb_pid=$!
  sleep 1
fi

# Runs one command under the chosen display.
on_display() {
  if [ -n "$xvfb_pid" ]; then DISPLAY=":$DISPLAY_NUMBER" "$@"; else xvfb-run -a -s "-screen 0 1280x1024x24" "$@"; fi
}

scene_args() {
  case "$1" in
    empty) echo "--frames $frames" ;;
    full) echo "--frames $frames --full-lot" ;;
    lot) echo "--frames $frames --full-lot-save" ;;
    showcase) echo "--frames $frames --showcase cars" ;;
    long) echo "--frames 3600" ;;
    leap) echo "--frames 900 --leap-run 1001" ;;
    workshop) echo "--frames $frames --enter-stage 1" ;;
    wash) echo "--frames 2400 --wash-run 1" ;;
    repair) echo "--frames 900 --repair-run 1001" ;;
    proof) echo "--frames $frames --proof" ;;
    *) echo "unknown scene $1" >&2; exit 2 ;;
  esac
}

launch() {
  local app=$1
  if [ -x "$app/Brimvale.Desktop" ]; then echo "$app/Brimvale.Desktop"; else echo "dotnet $app/Brimvale.Desktop.dll"; fi
}

for scene in $scenes; do
  for r in $(seq 1 "$repeat"); do
    for i in "${!apps[@]}"; do
      app=${apps[$i]}
      data="$work/data-$i-$scene-$r"
      # shellcheck disable=SC2046
      out=$(on_display $(launch "$app") --window 540x960 --seed 1 --dev --frame-stats \
               --data-dir "$data" $(scene_args "$scene") 2>/dev/null || true)
      line=$(grep '^frame-stats' <<<"$out" || echo "frame-stats failed")
      # The machine's one-minute load average as the run ended, to read the figures beside.
      load=$(cut -d' ' -f1 /proc/loadavg)
      echo "$scene app$i run$r ${line#frame-stats } load=$load" | tee -a "$work/all.txt"
      # The slowest frame and what happened in it (builds that print it).
      grep -m1 '^frame-worst' <<<"$out" | sed 's/^/    /' || true
    done
  done
done

echo
echo "== medians over $repeat run(s); app0..: ${apps[*]}"
awk '
  # The middle value of field f over the runs of key (the mean of the two middle ones for an even count).
  function median(key, f,    m, i, j, t, a) {
    m = cnt[key, f]; if (m == 0) return 0
    for (i = 1; i <= m; i++) a[i] = val[key, f, i]
    for (i = 2; i <= m; i++) { t = a[i]; for (j = i - 1; j >= 1 && a[j] > t; j--) a[j + 1] = a[j]; a[j + 1] = t }
    return m % 2 ? a[(m + 1) / 2] : (a[m / 2] + a[m / 2 + 1]) / 2
  }
  { key = $1 " " $2; if (!(key in seen)) { seen[key] = 1; keys[++k] = key }
    for (f = 4; f <= NF; f++) { split($f, kv, "="); if (kv[2] ~ /^[0-9.]+$/) val[key, kv[1], ++cnt[key, kv[1]]] = kv[2] } }
  END {
    for (i = 1; i <= k; i++) { key = keys[i]
      if (cnt[key, "mean_ms"] == 0) { printf "%-16s failed\n", key; continue }
      split(key, part, " "); proof = median("proof " part[2], "mean_ms")
      printf "%-16s mean %7.2f ms  worst %7.2f ms  p95 %7.2f ms  cpu %6.2f ms (main %6.2f)  draws %6d  triangles %9d  rss %5d MB  first frame %5d ms  scene up %5d ms  load %5.1f", key,
        median(key, "mean_ms"), median(key, "worst_ms"), median(key, "p95_ms"), median(key, "cpu_ms"), median(key, "main_cpu_ms"),
        median(key, "draws"), median(key, "triangles"), median(key, "rss_mb"), median(key, "first_frame_ms"), median(key, "scene_up_ms"),
        median(key, "load")
      if (proof > 0) printf "  x%.2f proof", median(key, "mean_ms") / proof
      printf "\n" }
  }' "$work/all.txt"
