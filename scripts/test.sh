#!/usr/bin/env bash
# Builds everything and runs the whole test suite; fails when the build or any test fails.
# CI runs exactly this. Extra arguments go to `dotnet test` (e.g. --filter Preferences).
set -euo pipefail
source "$(dirname "${BASH_SOURCE[0]}")/setup.sh"

thornvey_require_dotnet
cd "$THORNVEY_ROOT"
dotnet build Thornvey.sln -c Release -nologo -v quiet -clp:ErrorsOnly

log="$(mktemp)"
trap 'rm -f "$log"' EXIT
status=0
dotnet test Thornvey.sln -c Release --no-build -nologo "$@" 2>&1 | tee "$log" || status=$?

# One closing line over all test assemblies.
passed=$(grep -oE 'Passed: +[0-9]+' "$log" | awk '{s += $2} END {print s + 0}')
failed=$(grep -oE 'Failed: +[0-9]+' "$log" | awk '{s += $2} END {print s + 0}')
skipped=$(grep -oE 'Skipped: +[0-9]+' "$log" | awk '{s += $2} END {print s + 0}')
echo "tests: ${passed} passed, ${failed} failed, ${skipped} skipped"
if [ "$status" -ne 0 ] || [ "$failed" -ne 0 ]; then exit 1; fi
if [ "$passed" -eq 0 ]; then echo "test.sh: no test ran" >&2; exit 1; fi
