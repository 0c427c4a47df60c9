#!/usr/bin/env bash
# Builds and runs the playtest tool: list, run SCENARIO [--shots DIR] [--seed N], bench NAME.
set -euo pipefail
root=$(cd "$(dirname "$0")" && pwd)

log=$(dotnet build "$root/tools/Kelvarin.Playtest" -c Release -v quiet) || { echo "$log" >&2; exit 1; }
# These run the game as ./run.sh builds it.
if [[ "${1:-} ${2:-}" == "bench start" || "${1:-} ${2:-}" == "bench two-windows" ]]; then
  log=$(dotnet publish "$root/src/Kelvarin.Desktop" -c Release -v quiet) || { echo "$log" >&2; exit 1; }
fi
tool=(dotnet "$root/artifacts/bin/Kelvarin.Playtest/release/Kelvarin.Playtest.dll" "$@")

# Pictures need a display, and a virtual one will do.
if [[ -z "${DISPLAY:-}${WAYLAND_DISPLAY:-}" && " $* " =~ \ (--shots|bench)\  ]] && command -v xvfb-run >/dev/null; then
  exec xvfb-run -a -s '-screen 0 1920x1080x24' "${tool[@]}"
fi
exec "${tool[@]}"
