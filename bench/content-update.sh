#!/usr/bin/env bash
# Timed run: the worst frame of the game's main loop while the boot downloads a 100 MiB content archive from a
# server on 127.0.0.1 (nginx when installed, in parts of 8 MiB; else python's file server, in one piece) and
# unpacks it. Fails when a frame's work passes the budget (default 33 ms).
#
# Usage: bench/content-update.sh [--size-mib N] [--budget-ms MS]
set -euo pipefail
cd "$(dirname "$0")/.."

size=100
budget=33
while [ $# -gt 0 ]; do
  case "$1" in
    --size-mib) size=$2; shift 2 ;;
    --budget-ms) budget=$2; shift 2 ;;
    -h|--help) sed -n '2,7p' "$0"; exit 0 ;;
    *) echo "unknown option $1" >&2; exit 2 ;;
  esac
done

work=$(mktemp -d)
chmod 755 "$work"   # nginx workers read the site as an unprivileged user
server_pid=""
cleanup() { [ -n "$server_pid" ] && kill "$server_pid" 2>/dev/null; rm -rf "$work"; }
trap cleanup EXIT

mkdir -p "$work/content/Sound/bench" "$work/www/dralvex_test/android"
head -c "$((size * 1024 * 1024))" /dev/urandom > "$work/content/Sound/bench/bench.wav"
python3 tools/pack-content.py "$work/content" --id 2 --out "$work/www/dralvex_test/android" >/dev/null
port=$(python3 -c 'import socket; s=socket.socket(); s.bind(("127.0.0.1", 0)); print(s.getsockname()[1])')

if command -v nginx >/dev/null 2>&1 || [ -x /usr/sbin/nginx ]; then
  nginx_bin=$(command -v nginx || echo /usr/sbin/nginx)
  mkdir -p "$work/ng"
  cat > "$work/ng/nginx.conf" <<CONF
worker_processes 1;
daemon off;
pid $work/ng/nginx.pid;
error_log $work/ng/error.log;
events { worker_connections 64; }
http {
  access_log off;
  client_body_temp_path $work/ng/b; proxy_temp_path $work/ng/p; fastcgi_temp_path $work/ng/f; uwsgi_temp_path $work/ng/u; scgi_temp_path $work/ng/s;
  server { listen 127.0.0.1:$port; root $work/www; }
}
CONF
  timeout 600 "$nginx_bin" -p "$work/ng" -c "$work/ng/nginx.conf" -e "$work/ng/error.log" &
  server_pid=$!
  echo "== serving ${size} MiB from nginx on 127.0.0.1:$port"
else
  timeout 600 python3 -m http.server "$port" --bind 127.0.0.1 --directory "$work/www" >/dev/null 2>&1 &
  server_pid=$!
  echo "== serving ${size} MiB from python's file server on 127.0.0.1:$port"
fi
for _ in $(seq 50); do
  python3 -c "import socket; socket.create_connection(('127.0.0.1', $port), 0.2)" 2>/dev/null && break
  sleep 0.1
done

dotnet run --project bench/ContentUpdateBench -c Release -- "http://127.0.0.1:$port" "$budget"
