#!/usr/bin/env bash
# Builds everything and runs every test. Arguments go to `dotnet test`, as in: ./test.sh --filter Physics
set -euo pipefail
cd "$(dirname "${BASH_SOURCE[0]}")"
source tools/setup.sh

require_packages "${GAME_PACKAGES[@]}" "${TEST_PACKAGES[@]}"
build Rimfall.slnx

results=artifacts/test-results
rm -rf "$results"
mkdir -p "$results"
status=0
dotnet test Rimfall.slnx -c Release --no-build --nologo --blame-hang-timeout 10m --blame-hang-dump-type none \
  --logger trx --results-directory "$results" "$@" || status=$?

count() {
  find "$results" -name '*.trx' -exec cat {} + | grep -c "<UnitTestResult .*outcome=\"$1\"" || true
}

passed=$(count Passed)
failed=$(count Failed)
if ((failed == 0 && (status != 0 || passed == 0))); then
  echo "The test run itself broke off or found no tests; that counts as a failure."
  failed=1
fi

echo "$passed passed, $failed failed"
((failed == 0))
