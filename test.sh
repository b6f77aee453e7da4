#!/usr/bin/env bash
# Runs every test (headless: no window, no sound device needed) and prints one
# summary line "N passed, N failed[, N skipped]". Exits non-zero on any failure.
#
# The game keeps its managers in static state, so inside one process its tests run one at a time.
# They are split into shards by namespace, each shard a test process of its own, all run at once;
# the last shard takes every namespace not named before it, so a new one is never left out.
# With --filter (or any option naming tests) everything runs in one process per project, as dotnet test does.
set -uo pipefail
cd "$(dirname "$0")"

if ! command -v dotnet >/dev/null 2>&1; then
  echo "The .NET 10 SDK is needed (dotnet was not found on PATH)." >&2
  exit 1
fi

results=$(mktemp -d)
trap 'rm -rf "$results"' EXIT

# Game test namespaces, one shard each (a shard may name several, joined by spaces).
game_shards=("Lot" "Stages" "Content" "MainScreen" "Startup" "Scenes Garage" "Progression Art Panels")

build=1
sharded=1
for arg in "$@"; do
  case "$arg" in
    --no-build) build=0 ;;
    --filter | --filter=* | --tests | --tests=*) sharded=0 ;;
  esac
done

run_tests() { # name, then dotnet test arguments
  local name=$1; shift
  dotnet test "$@" -c Release --nologo --no-build \
    --logger "trx;LogFileName=$name.trx" --results-directory "$results" >"$results/$name.log" 2>&1
}

status=0
if [ "$build" -eq 1 ]; then
  dotnet build Brimvale.slnx -c Release --nologo -v q || status=$?
fi

if [ "$status" -eq 0 ] && [ "$sharded" -eq 0 ]; then
  dotnet test Brimvale.slnx -c Release --nologo --no-build \
    --logger "trx" --results-directory "$results" "$@" || status=$?
elif [ "$status" -eq 0 ]; then
  extra=()
  for arg in "$@"; do [ "$arg" = "--no-build" ] || extra+=("$arg"); done
  pids=()
  names=()
  start() { local name=$1; shift; run_tests "$name" "$@" & pids+=($!); names+=("$name"); }
  start engine tests/Brimvale.Engine.Tests "${extra[@]}"
  start desktop tests/Brimvale.Desktop.Tests "${extra[@]}"
  rest=""
  for i in "${!game_shards[@]}"; do
    filter=""
    for ns in ${game_shards[$i]}; do
      clause="FullyQualifiedName~Brimvale.Game.Tests.$ns."
      filter="${filter:+$filter|}$clause"
      rest="${rest:+$rest&}FullyQualifiedName!~Brimvale.Game.Tests.$ns."
    done
    start "game-$i" tests/Brimvale.Game.Tests --filter "$filter" "${extra[@]}"
  done
  start game-rest tests/Brimvale.Game.Tests --filter "$rest" "${extra[@]}"
  for i in "${!pids[@]}"; do
    if ! wait "${pids[$i]}"; then
      status=1
      echo "== ${names[$i]}: failures"
      grep -E "^\s+(Failed|Error Message|Stack Trace|  at )|\[FAIL\]|error" "$results/${names[$i]}.log" | head -n 80
    fi
  done
fi

passed=0; failed=0; skipped=0; files=0
for trx in "$results"/*.trx; do
  [ -f "$trx" ] || continue
  files=$((files + 1))
  counters=$(grep -o '<Counters [^>]*>' "$trx" | head -n 1)
  get() { echo "$counters" | sed -n "s/.* $1=\"\([0-9]*\)\".*/\1/p"; }
  p=$(get passed); f=$(get failed); e=$(get error); t=$(get total); x=$(get executed)
  passed=$((passed + ${p:-0}))
  failed=$((failed + ${f:-0} + ${e:-0}))
  skipped=$((skipped + ${t:-0} - ${x:-0}))
done

if [ "$files" -eq 0 ]; then
  echo "No test results were written." >&2
  [ "$status" -eq 0 ] && status=1
fi

if [ "$skipped" -gt 0 ]; then
  echo "$passed passed, $failed failed, $skipped skipped"
else
  echo "$passed passed, $failed failed"
fi

if [ "$failed" -gt 0 ] || [ "$status" -ne 0 ]; then
  exit 1
fi
exit 0
