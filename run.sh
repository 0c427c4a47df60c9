#!/usr/bin/env bash
# Builds the game and starts it. ./run.sh --help lists the options.
set -euo pipefail
root="$(cd "$(dirname "$0")" && pwd)"

if ! command -v dotnet >/dev/null; then
  echo "Kelvarin needs the .NET 10 SDK, and 'dotnet' is not on the PATH." >&2
  exit 1
fi

# The build speaks only when it fails. Publishing precompiles the code, which the first screens would otherwise wait for.
if ! log="$(dotnet publish "$root/src/Kelvarin.Desktop" -c Release -v q --nologo 2>&1)"; then
  echo "$log" >&2
  exit 1
fi

exec dotnet "$root/artifacts/publish/Kelvarin.Desktop/release/Kelvarin.Desktop.dll" "$@"
