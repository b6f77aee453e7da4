#!/usr/bin/env bash
# Windowed smoke run: opens the real game window under Xvfb with software OpenGL and no
# sound card, plays 300 frames, and fails unless the screenshot of the last frame is a
# real picture (present, a PNG, and not one flat colour).
set -euo pipefail
cd "$(dirname "$0")/.."

missing=()
for pkg in xvfb xauth libgl1 libgl1-mesa-dri libglx-mesa0 libx11-6 libxrandr2 libxi6 libxcursor1 libxinerama1 python3; do
  dpkg -s "$pkg" >/dev/null 2>&1 || missing+=("$pkg")
done
# The ALSA client library changed its package name in Debian 13.
if ! dpkg -s libasound2 >/dev/null 2>&1 && ! dpkg -s libasound2t64 >/dev/null 2>&1; then
  if apt-cache show libasound2t64 >/dev/null 2>&1; then missing+=(libasound2t64); else missing+=(libasound2); fi
fi
if [ "${#missing[@]}" -gt 0 ]; then
  echo "== installing ${missing[*]}"
  sudo_cmd=""
  [ "$(id -u)" -eq 0 ] || sudo_cmd="sudo"
  export DEBIAN_FRONTEND=noninteractive
  $sudo_cmd apt-get update -qq
  $sudo_cmd apt-get install -y -qq --no-install-recommends "${missing[@]}" >/dev/null
fi

out=$(mktemp -d)
trap 'rm -rf "$out"' EXIT
shot="$out/smoke.png"
# No sound card here: ALSA's null device takes the sound, so the audio path still runs.
export ALSA_CONFIG_PATH="$PWD/.ci/alsa-null.conf"

echo "== smoke run: 300 frames in a 540x960 window under Xvfb"
set +e
timeout 900 xvfb-run -a -s "-screen 0 1280x1024x24" \
  dotnet run --project src/Brimvale.Desktop -c Release -- \
  --frames 300 --screenshot "$shot" --data-dir "$out/data" --seed 1
status=$?
set -e
if [ "$status" -ne 0 ]; then
  echo "smoke run: the game exited with status $status"
  exit 1
fi

python3 - "$shot" <<'PY'
import struct, sys, zlib

path = sys.argv[1]
try:
    data = open(path, "rb").read()
except OSError as e:
    sys.exit(f"smoke run: no screenshot ({e})")
if data[:8] != b"\x89PNG\r\n\x1a\n":
    sys.exit("smoke run: the screenshot is not a PNG")

pos, idat, width, height, colour = 8, b"", 0, 0, 0
while pos < len(data):
    length, kind = struct.unpack(">I4s", data[pos:pos + 8])
    body = data[pos + 8:pos + 8 + length]
    if kind == b"IHDR":
        width, height, depth, colour = struct.unpack(">IIBB", body[:10])
        if depth != 8 or colour not in (2, 6):
            sys.exit(f"smoke run: unexpected PNG format (depth {depth}, colour type {colour})")
    elif kind == b"IDAT":
        idat += body
    pos += 12 + length

bpp = 4 if colour == 6 else 3
raw = zlib.decompress(idat)
stride = width * bpp
rows, prev, i = [], bytearray(stride), 0
for _ in range(height):
    kind, line = raw[i], bytearray(raw[i + 1:i + 1 + stride])
    i += 1 + stride
    for x in range(stride):
        a = line[x - bpp] if x >= bpp else 0
        b = prev[x]
        c = prev[x - bpp] if x >= bpp else 0
        if kind == 1: line[x] = (line[x] + a) & 255
        elif kind == 2: line[x] = (line[x] + b) & 255
        elif kind == 3: line[x] = (line[x] + (a + b) // 2) & 255
        elif kind == 4:
            p = a + b - c
            pa, pb, pc = abs(p - a), abs(p - b), abs(p - c)
            line[x] = (line[x] + (a if pa <= pb and pa <= pc else b if pb <= pc else c)) & 255
    rows.append(line)
    prev = line

grey = [sum(row[x:x + 3]) / 3 for row in rows[::4] for x in range(0, stride, bpp * 4)]
mean = sum(grey) / len(grey)
variance = sum((g - mean) ** 2 for g in grey) / len(grey)
colours = len({bytes(row[x:x + 3]) for row in rows[::8] for x in range(0, stride, bpp * 8)})
print(f"smoke run: {width}x{height} screenshot, brightness variance {variance:.0f}, {colours} colours sampled")
if variance < 50 or colours < 16:
    sys.exit("smoke run: the screenshot is blank")
PY
echo "smoke run passed"
