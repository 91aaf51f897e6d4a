#!/usr/bin/env bash
# Runs every test project of the solution and ends with the summed total.
# The window smoke tests need a screen: without one, the run re-starts itself under xvfb-run.
# Game.Tests runs one case at a time in a process (the engine host is one per process), so its classes are split into
# shards by a hash of the class name, each shard a process of its own beside the other projects; a new class lands
# in a shard without anyone listing it. Arguments go to every `dotnet test`; with arguments Game.Tests is not split,
# so that a --filter of the caller's is the only one.
set -uo pipefail
cd "$(dirname "$0")"
if [ -z "${DISPLAY:-}" ] && [ -z "${MIREL_UNDER_XVFB:-}" ] && command -v xvfb-run >/dev/null 2>&1; then
  MIREL_UNDER_XVFB=1 exec xvfb-run -a -s "-screen 0 1280x720x24" "$0" "$@"
fi
# Each lane's log stays there after the run, for a failure to be read in full.
logs=TestResults/lanes
rm -rf "$logs"
mkdir -p "$logs"
dotnet build Mirel.slnx -c Release -nologo -v quiet -clp:ErrorsOnly
build=$?
if [ $build -ne 0 ]; then
  echo "build failed"
  echo "0 passed, 1 failed"
  exit 1
fi

# A Game.Tests shard keeps a core or so busy (its client and stand-in wait on each other over loopback) and needs up
# to 1.2 GB; a window-test shard runs three clients at a time, about 1 GB in all. The window tests take the longest,
# so they get a process for every five cores.
cores=$(nproc)
mem_gb=$(awk '/MemAvailable/ { printf "%d", $2 / 1048576 }' /proc/meminfo)
smoke_shards=$((cores / 5))
[ "$smoke_shards" -lt 1 ] && smoke_shards=1
game_shards=$((cores / 2))
by_memory=$(((mem_gb - smoke_shards) * 5 / 6))
[ "$by_memory" -lt "$game_shards" ] && game_shards=$by_memory
[ "$game_shards" -lt 1 ] && game_shards=1

# The test classes of a project, read from its built assembly, one line each.
test_classes() {
  dotnet test "$1" -c Release --no-build -nologo --list-tests 2>/dev/null |
    awk '/^    [A-Za-z_]/ { sub(/^ +/, ""); sub(/\(.*$/, ""); sub(/\.[^.]+$/, ""); print }' | sort -u
}

# Classes that take minutes alone (the journeys, headless and in the window) run in a lane of their own each, so that
# no shard waits on them beside its other classes.
lone_classes="Smoke.Tests.JourneyTests Smoke.Tests.JourneyUnlocksTests Smoke.Tests.JourneyDaysTests Smoke.Tests.JourneyWindowTests"

# Writes one filter per shard of the project to $logs/PROJECT.filter.N: the classes whose name hashes to N, the lone
# classes left out.
write_shard_filters() {
  local project=$1 shards=$2
  test_classes "$project" | grep -vxF -f <(tr ' ' '\n' <<<"$lone_classes") | awk -v shards="$shards" -v prefix="$logs/$(basename "$project" .csproj).filter." '
    BEGIN { for (i = 32; i < 127; i++) ord[sprintf("%c", i)] = i }
    {
      h = 0
      for (i = 1; i <= length($0); i++) h = (h * 31 + ord[substr($0, i, 1)]) % 1000003
      f = prefix (h % shards)
      printf "%sFullyQualifiedName~%s.", (seen[f]++ ? "|" : ""), $0 > f
    }'
}

# A test that runs longer than its lane's bound has hung: the runner ends the lane's process, whose log then names the
# test, and the run goes on to report it. The bound is well above the slowest test of a lane; the lone classes' own
# waits on the client run up to 12 minutes, and their bound is above those, so that their own message comes first.
# A lane as a whole stops at the outer bound, for a hang outside any test (the runner's own included).
test_bound=5m
lone_test_bound=15m
lane_bound=45m

# Runs one lane in the background, each test bounded by the second argument: its log, its status and its seconds land
# beside each other in $logs, the runner's record of the tests it started in $logs/NAME/.
lanes=()
start_lane() {
  local name=$1 bound=$2
  shift 2
  lanes+=("$name")
  (
    started=$(date +%s)
    timeout --kill-after=1m "$lane_bound" dotnet test "$@" -c Release --no-build -nologo --logger "console;verbosity=normal" \
      --blame-hang-timeout "$bound" --blame-hang-dump-type none --results-directory "$logs/$name" >"$logs/$name.log" 2>&1
    code=$?
    [ $code -eq 124 ] || [ $code -eq 137 ] && echo "the lane ran over $lane_bound and was stopped" >>"$logs/$name.log"
    echo $code >"$logs/$name.status"
    echo $(($(date +%s) - started)) >"$logs/$name.seconds"
  ) &
}

start_shards() {
  local project=$1 shards=$2 name filter
  name=$(basename "$project" .csproj)
  write_shard_filters "$project" "$shards"
  # Without a class list (the listing failed) the project runs whole, so that nothing is left out unseen.
  if ! ls "$logs/$name".filter.* >/dev/null 2>&1; then
    start_lane "$name" "$lone_test_bound" "$project"
    return
  fi
  for filter in "$logs/$name".filter.*; do
    start_lane "$name-${filter##*.}of$shards" "$test_bound" "$project" --filter "$(cat "$filter")"
  done
  for class in $lone_classes; do
    [ "${class%%.*}" = "${name%%.*}" ] && start_lane "${class##*.}" "$lone_test_bound" "$project" --filter "FullyQualifiedName~$class."
  done
}

for project in tests/*/*.csproj; do
  name=$(basename "$project" .csproj)
  if [ $# -gt 0 ]; then start_lane "$name" "$lone_test_bound" "$project" "$@"
  elif [ "$name" = Game.Tests ]; then start_shards "$project" "$game_shards"
  elif [ "$name" = Smoke.Tests ]; then start_shards "$project" "$smoke_shards"
  else start_lane "$name" "$test_bound" "$project"
  fi
done
wait

passed=0 failed=0 skipped=0 status=0
for lane in "${lanes[@]}"; do
  log="$logs/$lane.log"
  # The closing counts of the detailed console log: "Total tests: N", then "Passed: N", "Failed: N", "Skipped: N".
  read -r p f s < <(awk '
    /^Total tests: / { counting = 1 }
    counting && /^ +(Passed|Failed|Skipped): [0-9]+$/ { n[$1] += $2 }
    END { printf "%d %d %d\n", n["Passed:"], n["Failed:"], n["Skipped:"] }' "$log")
  code=$(cat "$logs/$lane.status")
  # A host that crashed or hung reports no count of its own failures.
  if [ "$code" -ne 0 ] && [ "$f" -eq 0 ]; then f=1; fi
  if [ "$f" -ne 0 ]; then
    status=1
    echo "== $lane: failures"
    awk '/^  Failed / { show = 1; n = 0 } /^  (Passed|Skipped) / { show = 0 } show && n++ < 60' "$log"
    grep -E "^(The active test run was aborted|Test host process crashed|.*Test Run Aborted|Data collector 'Blame' message: The specified inactivity|the lane ran over)" "$log"
    # A test that hung, or was running when its process ended: the line after the runner's heading names it.
    awk '/^The test running when the crash occurred/ { print; getline; print }' "$log"
    echo "(whole log: $log)"
  fi
  printf '%-34s %5ss  %5d passed, %d failed, %d skipped\n' "$lane" "$(cat "$logs/$lane.seconds")" "$p" "$f" "$s"
  passed=$((passed + p)) failed=$((failed + f)) skipped=$((skipped + s))
done

echo "ten slowest classes (seconds of their cases):"
cat "$logs"/*.log | awk '
  /^  (Passed|Failed|Skipped) .*\]$/ {
    name = $2; sub(/\(.*$/, "", name); sub(/\.[^.]+$/, "", name)
    t = $0; sub(/^.*\[/, "", t); sub(/\]$/, "", t)
    secs = 0; n = split(t, w, " ")
    for (i = 1; i < n; i++) {
      if (w[i + 1] == "m") secs += w[i] * 60
      if (w[i + 1] == "s") secs += w[i]
      if (w[i + 1] == "ms") secs += w[i] / 1000
    }
    total[name] += secs
  }
  END { for (c in total) printf "%8.1f  %s\n", total[c], c }' | sort -rn | head -10

# A window test starts its client once more when it died of a segmentation fault opening its window
# (tests/Smoke.Tests/BuiltClient.cs); each such start is counted here, with the arguments it was taken again with.
retried=$(cat "$logs"/*.log | grep -c "the client died opening its window")
echo "client starts taken again after a segmentation fault opening the window: $retried"
grep -h "the client died opening its window" "$logs"/*.log | sed 's/^ *//'

if [ "$status" -ne 0 ] && [ "$failed" -eq 0 ]; then failed=1; fi
echo "$passed passed, $failed failed, $skipped skipped"
[ "$status" -eq 0 ] && [ "$failed" -eq 0 ]
