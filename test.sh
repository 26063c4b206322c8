#!/usr/bin/env bash
# Builds everything and runs every test. Arguments go to `dotnet test`, as in: ./test.sh --filter Physics
set -euo pipefail
cd "$(dirname "${BASH_SOURCE[0]}")"
source tools/setup.sh

# A process holds one game host at a time, so the game's tests run in several processes at once: a shard each for these
# namespaces and classes of Rimfall.Tests (a test goes to the shard of the longest name that it lies in), and one for all the rest.
# The groups are balanced by how long they take; the other test projects run beside them, a process each.
GAME_TESTS=tests/game/Rimfall.Game.Tests.csproj
GAME_SHARDS=(
  "Journeys.SafetyTests.AProcessKilledAsItSavesLeavesEveryFileWhole Journeys.SafetyTests.AFullDiskLeavesEveryFileWhole"
  "Journeys.SafetyTests"
  "Startup.WipeTests.ASwitchToAnAccountWithoutABackupKilledAtAnyOfItsFilesNeverGivesItTheGuestsProgress"
  "Journeys"
  "Ride"
  "Startup.WipeTests"
  "Startup.StartupDialogTests Startup.ChosenRestoreTests"
  "Startup.UnusableSaveTests Startup.DamagedSaveTests"
  "Startup"
  "Combat UI.InGame"
  "Content UI.Lobby"
)

require_packages "${GAME_PACKAGES[@]}" "${TEST_PACKAGES[@]}"
build Rimfall.slnx

# A hang's limit and dump that the caller gives take the place of these, since `dotnet test` refuses either twice.
filter="" options=() hang=(--blame-hang-timeout 10m) dump=(--blame-hang-dump-type none)
while (($# > 0)); do
  case $1 in
    --filter) filter=${2-}; shift $(($# > 1 ? 2 : 1)) ;;
    --filter=*) filter=${1#--filter=}; shift ;;
    --blame-hang-timeout) hang=("$1" "${2-}"); shift $(($# > 1 ? 2 : 1)) ;;
    --blame-hang-timeout=*) hang=("$1"); shift ;;
    --blame-hang-dump-type) dump=("$1" "${2-}"); shift $(($# > 1 ? 2 : 1)) ;;
    --blame-hang-dump-type=*) dump=("$1"); shift ;;
    *) options+=("$1"); shift ;;
  esac
done
# A filter without an operator matches a part of the test's name, as `dotnet test` takes it alone.
[[ -z $filter || $filter =~ [=~\&\|\(\)] ]] || filter="FullyQualifiedName~$filter"

# The filter of a shard: the tests in its names, less those in the longer names of other shards; with no names, the rest. A name
# is a namespace, a class or a test method.
within() { echo "(FullyQualifiedName=Rimfall.Tests.$1|FullyQualifiedName~Rimfall.Tests.$1.)"; }
outside() { echo "FullyQualifiedName!=Rimfall.Tests.$1&FullyQualifiedName!~Rimfall.Tests.$1."; }
shard_filter() {
  local own=($1) all=(${GAME_SHARDS[*]}) name other terms=() term
  if ((${#own[@]} == 0)); then
    for other in "${all[@]}"; do terms+=("$(outside "$other")"); done
    (IFS='&'; echo "${terms[*]}")
    return
  fi
  for name in "${own[@]}"; do
    term=$(within "$name")
    for other in "${all[@]}"; do
      [[ $other != "$name".* ]] || term+="&$(outside "$other")"
    done
    terms+=("($term)")
  done
  (IFS='|'; echo "${terms[*]}")
}

results=artifacts/test-results
rm -rf "$results"
mkdir -p "$results"

# A job is a process of its own: a name for its files, what it runs, and the filter that picks its share.
jobs_run=() jobs_title=() jobs_filter=() jobs_project=() shards=0
for project in tests/*/*.csproj; do
  if [[ $project == "$GAME_TESTS" ]]; then
    for shard in "${GAME_SHARDS[@]}" ""; do
      jobs_run+=("game-$((shards += 1))")
      jobs_title+=("the game's ${shard:-other} tests")
      jobs_project+=("$project")
      jobs_filter+=("$(shard_filter "$shard")")
    done
  else
    jobs_run+=("$(basename "$project" .csproj)")
    jobs_title+=("$(basename "$project" .csproj)")
    jobs_project+=("$project")
    jobs_filter+=("")
  fi
done

# Runs one job, writing its output and its results under its name, and its exit status and seconds beside them.
run_job() {
  local i=$1 name=${jobs_run[$1]} combined=${jobs_filter[$1]} start=$SECONDS status=0
  if [[ -n $filter ]]; then
    combined="${combined:+($combined)&}($filter)"
  fi
  dotnet test "${jobs_project[$i]}" -c Release --no-build --nologo "${hang[@]}" "${dump[@]}" \
    --logger trx --results-directory "$results/$name" ${combined:+--filter "$combined"} "${options[@]}" \
    >"$results/$name.log" 2>&1 || status=$?
  echo "$status $((SECONDS - start))" >"$results/$name.status"
}

# As many at a time as the machine has cores.
most=$(nproc 2>/dev/null || echo 4)
echo "Testing in ${#jobs_run[@]} processes..." >&2
for i in "${!jobs_run[@]}"; do
  while (($(jobs -rp | wc -l) >= most)); do wait -n || true; done
  run_job "$i" &
done
wait

count() {
  find "$1" -name '*.trx' -exec cat {} + 2>/dev/null | grep -c "<UnitTestResult .*outcome=\"$2\"" || true
}

# The content checks' failures are told first: a mistake in content/ breaks tests far from it, whose failures follow from it.
order=()
for i in "${!jobs_run[@]}"; do [[ ${jobs_title[$i]} != *Content* ]] || order+=("$i"); done
for i in "${!jobs_run[@]}"; do [[ ${jobs_title[$i]} == *Content* ]] || order+=("$i"); done

passed=0 failed=0 slowest=0 total=0
for i in "${order[@]}"; do
  name=${jobs_run[$i]}
  read -r status seconds <"$results/$name.status"
  shard_passed=$(count "$results/$name" Passed)
  shard_failed=$(count "$results/$name" Failed)
  ((total += seconds, slowest = seconds > slowest ? seconds : slowest)) || true
  broke=""
  if ((shard_failed == 0 && status != 0)); then
    broke="the run broke off"
  elif ((shard_passed + shard_failed == 0)) && [[ -z $filter ]]; then
    broke="the run found no tests"
  fi
  if ((shard_failed > 0)) || [[ -n $broke ]]; then
    echo "=== ${jobs_title[$i]} ($results/$name): ${broke:-$shard_failed failed}${broke:+, which counts as a failure}"
    grep -v '^\s*$' "$results/$name.log" || true
    ((shard_failed > 0)) || shard_failed=1
  fi
  ((passed += shard_passed, failed += shard_failed)) || true
done
content_failed=$(find "$results" -name '*.trx' -exec cat {} + 2>/dev/null |
  grep -c '<UnitTestResult [^>]*testName="Rimfall\.Tests\.Content\.[^>]*outcome="Failed"' || true)
if ((content_failed > 0 && failed > content_failed)); then
  echo "The content checks failed: mend what they name first, since the other failures may follow from it."
fi
if ((failed == 0 && passed == 0)); then
  echo "The test run found no tests${filter:+ that match $filter}; that counts as a failure."
  failed=1
fi

echo "$passed passed, $failed failed, in ${#jobs_run[@]} processes (the longest ${slowest} s, all together ${total} s)"
((failed == 0))
