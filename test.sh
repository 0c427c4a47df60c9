#!/usr/bin/env bash
# Installs what the tests need, checks formatting, builds with warnings as errors and runs every test.
set -euo pipefail
cd "$(dirname "$0")"

# One test opens the real window, on a virtual display with software OpenGL.
packages=(xvfb xauth xdotool x11-apps libgl1 libglx-mesa0 libgl1-mesa-dri libxcursor1 libxfixes3 libxi6 libxrandr2 libxss1 libxtst6)
if command -v dpkg >/dev/null && ! dpkg -s "${packages[@]}" >/dev/null 2>&1; then
  as_root=$([ "$(id -u)" = 0 ] || echo sudo)
  $as_root apt-get update -qq
  $as_root env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends "${packages[@]}"
fi

dotnet format whitespace --folder --exclude artifacts --verify-no-changes
dotnet build Kelvarin.slnx -c Release -v quiet

results=artifacts/test-results
rm -rf "$results"
status=0
dotnet test Kelvarin.slnx -c Release --no-build --logger trx --results-directory "$results" \
  --blame-hang-timeout 10m --blame-hang-dump-type none || status=$?

total() { grep -ho "<Counters [^>]*" "$results"/*.trx | grep -o " $1=\"[0-9]*" | awk -F'"' '{ sum += $2 } END { print sum + 0 }'; }
echo "$(total passed) passed, $(total failed) failed"
exit $status
