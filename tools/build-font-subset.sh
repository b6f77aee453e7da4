#!/usr/bin/env bash
# Rebuilds assets/fonts/ from Debian's Noto Sans CJK. Rerun whenever the game's
# texts gain characters (the game's font test names any that are missing).
set -euo pipefail
cd "$(dirname "$0")/.."

if [ ! -f /usr/share/fonts/opentype/noto/NotoSansCJK-Regular.ttc ] || ! /usr/bin/python3 -c 'import fontTools' 2>/dev/null; then
  sudo_cmd=""
  [ "$(id -u)" -eq 0 ] || sudo_cmd="sudo"
  $sudo_cmd apt-get update -qq
  DEBIAN_FRONTEND=noninteractive $sudo_cmd apt-get install -y -qq --no-install-recommends fonts-noto-cjk fonttools python3
fi

exec /usr/bin/python3 tools/build_font_subset.py
