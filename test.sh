#!/usr/bin/env bash
# Installs what the tests need, checks formatting, builds with warnings as errors and runs every test.
set -euo pipefail
cd "$(dirname "$0")"

# One test opens the real window, on a virtual display with software OpenGL.
# The account and web-service tests also run on a PostgreSQL server of their own, started below.
packages=(xvfb xauth xdotool x11-apps libgl1 libglx-mesa0 libgl1-mesa-dri libxcursor1 libxfixes3 libxi6 libxrandr2 libxss1 libxtst6
  postgresql)
if command -v dpkg >/dev/null && ! dpkg -s "${packages[@]}" >/dev/null 2>&1; then
  as_root=$([ "$(id -u)" = 0 ] || echo sudo)
  $as_root apt-get update -qq
  $as_root env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends "${packages[@]}"
fi

dotnet format whitespace --folder --exclude artifacts --verify-no-changes
dotnet build Kelvarin.slnx -c Release -v quiet

# A throwaway PostgreSQL cluster in a temporary folder, on a free loopback port, stopped however the tests end.
# The server refuses to run as root, so it runs as an unprivileged user.
pg_bin=$(ls -d /usr/lib/postgresql/*/bin | sort -V | tail -n 1)
pg_dir=$(mktemp -d "${TMPDIR:-/tmp}/kelvarin-pg.XXXXXX")
pg_user=$([ "$(id -u)" = 0 ] && echo nobody || id -un)
as_pg() { if [ "$(id -u)" = 0 ]; then runuser -u "$pg_user" -- "$@"; else "$@"; fi; }
chmod 755 "$pg_dir"
[ "$(id -u)" = 0 ] && chown "$pg_user" "$pg_dir"
stop_pg() {
  as_pg "$pg_bin/pg_ctl" -D "$pg_dir/data" -m immediate stop >/dev/null 2>&1 || true
  rm -rf "$pg_dir"
}
trap stop_pg EXIT
as_pg "$pg_bin/initdb" -D "$pg_dir/data" -U kelvarin --auth=trust -E UTF8 --locale=C.UTF-8 >"$pg_dir/initdb.log"
for attempt in 1 2 3 4 5; do
  pg_port=$((20000 + RANDOM % 40000))
  if as_pg "$pg_bin/pg_ctl" -D "$pg_dir/data" -l "$pg_dir/server.log" -w -t 60 start -o \
    "-c listen_addresses=127.0.0.1 -p $pg_port -k $pg_dir -c max_connections=400 -c fsync=off -c synchronous_commit=off" \
    >/dev/null; then
    break
  fi
  [ "$attempt" = 5 ] && { cat "$pg_dir/server.log"; exit 1; }
done
export KELVARIN_TEST_POSTGRES="Host=127.0.0.1;Port=$pg_port;Username=kelvarin;Database=postgres"

results=artifacts/test-results
rm -rf "$results"
status=0
dotnet test Kelvarin.slnx -c Release --no-build --logger trx --results-directory "$results" \
  --blame-hang-timeout 10m --blame-hang-dump-type none || status=$?

total() { grep -ho "<Counters [^>]*" "$results"/*.trx | grep -o " $1=\"[0-9]*" | awk -F'"' '{ sum += $2 } END { print sum + 0 }'; }
echo "$(total passed) passed, $(total failed) failed"
exit $status
