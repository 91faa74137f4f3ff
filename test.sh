#!/usr/bin/env bash
# Builds everything with warnings as errors, checks formatting and runs every test, the window tests under a
# virtual screen. Ends with the line "N passed, N failed".
set -uo pipefail
cd "$(dirname "$0")"

# System packages the window tests need: a virtual screen, a clicker, a software OpenGL driver; and the two
# optional programs of the promotions, a video decoder and a headless browser.
declare -A wanted=([Xvfb]=xvfb [xvfb-run]=xvfb [xdotool]=xdotool [import]=imagemagick [ffmpeg]=ffmpeg [chromium]=chromium)
missing=()
for tool in "${!wanted[@]}"; do
  command -v "$tool" >/dev/null 2>&1 || missing+=("${wanted[$tool]}")
done
ls /usr/lib/*/dri/swrast_dri.so /usr/lib/*/dri/*_dri.so >/dev/null 2>&1 || missing+=(libgl1-mesa-dri libglx-mesa0)
if [ ${#missing[@]} -gt 0 ]; then
  packages=$(printf '%s\n' "${missing[@]}" | sort -u | tr '\n' ' ')
  if [ "$(id -u)" = 0 ] && command -v apt-get >/dev/null; then
    echo "Installing: $packages"
    (apt-get update -qq && DEBIAN_FRONTEND=noninteractive apt-get install -y -qq $packages) >/dev/null \
      || echo "Could not install: $packages"
  else
    echo "Missing system packages (install them to run the window tests): $packages"
  fi
fi

if ! dotnet build BrindleHollow.slnx -c Release -warnaserror -nologo -clp:ErrorsOnly; then
  echo "0 passed, 1 failed"
  exit 1
fi
if ! dotnet format BrindleHollow.slnx --verify-no-changes --no-restore -v q; then
  echo "Formatting differs: run 'dotnet format BrindleHollow.slnx'."
  echo "0 passed, 1 failed"
  exit 1
fi

results=$(mktemp -d)
status=0
# Runs the tests of one project, its output kept in a file of its own, and leaves its exit code beside it.
run_tests() { # project [wrapper...]
  local project=$1
  shift
  local log=$results/$project.log
  "$@" dotnet test "tests/$project" -c Release --no-build --nologo \
    --logger "trx;LogFileName=$project.trx" --results-directory "$results" -v q >"$log" 2>&1
  local code=$?
  # The window and sound tests run native libraries in the test process; when that process itself dies (a driver
  # of the virtual screen, not a failed test), the run is repeated once, and said so.
  if [ "$code" != 0 ] && grep -q "Test host process crashed" "$log" && ! grep -q "\[FAIL\]" "$log"; then
    echo "The test process of $project crashed without a failed test; running $project once more." >>"$log"
    rm -f "$results/$project.trx"
    "$@" dotnet test "tests/$project" -c Release --no-build --nologo \
      --logger "trx;LogFileName=$project.trx" --results-directory "$results" -v q >>"$log" 2>&1
    code=$?
  fi
  echo "$code" >"$results/$project.code"
}
# The projects run at the same time, each in a process of its own (the window tests under a virtual screen of
# their own); each project's output is printed whole when it ends.
declare -A running=()
for project in Engine.Tests Framework.Tests Kit.Tests Game.Tests Desktop.Tests; do
  # -quit rather than a pipe into grep -q: under pipefail the cut-off find would skip the project.
  [ -n "$(find "tests/$project" -name '*Tests.cs' -not -path '*/obj/*' -print -quit)" ] || continue
  if [ "$project" = Desktop.Tests ] && command -v xvfb-run >/dev/null 2>&1; then
    run_tests "$project" xvfb-run -a -s "-screen 0 1280x1024x24" &
  else
    run_tests "$project" &
  fi
  running[$!]=$project
done
while [ ${#running[@]} -gt 0 ]; do
  wait -n -p ended "${!running[@]}"
  project=${running[$ended]}
  unset "running[$ended]"
  echo "== $project"
  cat "$results/$project.log"
  [ "$(cat "$results/$project.code" 2>/dev/null)" = 0 ] || status=1
done

passed=0
failed=0
for trx in "$results"/*.trx; do
  [ -e "$trx" ] || continue
  counters=$(grep -o '<Counters [^>]*>' "$trx" | head -n 1)
  p=$(sed -n 's/.* passed="\([0-9]*\)".*/\1/p' <<<"$counters")
  f=$(sed -n 's/.* failed="\([0-9]*\)".*/\1/p' <<<"$counters")
  passed=$((passed + ${p:-0}))
  failed=$((failed + ${f:-0}))
  if [ "${f:-0}" -gt 0 ]; then
    # Why each test failed, with the first lines of where.
    grep -o '<UnitTestResult [^>]*outcome="Failed"[^>]*>' "$trx" | sed -n 's/.*testName="\([^"]*\)".*/Failed: \1/p'
    tr '\n' ' ' <"$trx" | grep -o '<Message>[^<]*</Message>\|<StackTrace>[^<]*</StackTrace>' | cut -c1-1500
  fi
done
rm -rf "$results"
[ "$status" = 0 ] || [ "$failed" -gt 0 ] || failed=1
echo "$passed passed, $failed failed"
[ "$failed" = 0 ]
