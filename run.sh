#!/usr/bin/env bash
# Builds and starts Brimvale in a desktop window. Extra arguments go to the game,
# e.g. ./run.sh --window 720x1280 --data-dir /tmp/brimvale-save
set -euo pipefail
cd "$(dirname "$0")"

if ! command -v dotnet >/dev/null 2>&1; then
  echo "The .NET 10 SDK is needed (dotnet was not found on PATH)." >&2
  exit 1
fi

# The window needs OpenGL and X11 client libraries; install them once if missing.
if ! ldconfig -p 2>/dev/null | grep -q 'libGL.so.1'; then
  if [ "$(id -u)" -eq 0 ]; then
    apt-get update -qq && apt-get install -y -qq libgl1 libgl1-mesa-dri libglx-mesa0 libx11-6 libxrandr2 libxi6 libxcursor1 libxinerama1
  else
    echo "Installing OpenGL/X11 libraries (sudo)..."
    sudo apt-get update -qq && sudo apt-get install -y -qq libgl1 libgl1-mesa-dri libglx-mesa0 libx11-6 libxrandr2 libxi6 libxcursor1 libxinerama1
  fi
fi

# Published ReadyToRun (compiled ahead for this machine), the window opens sooner than from a plain build.
# Where that cannot be done (an unusual processor, the compiler package not to be had), a plain build runs.
case "$(uname -m)" in
  x86_64) rid=linux-x64 ;;
  aarch64 | arm64) rid=linux-arm64 ;;
  *) rid="" ;;
esac
out=.build/desktop
if [ -n "$rid" ] && dotnet publish src/Brimvale.Desktop -c Release -r "$rid" --self-contained false \
     -p:PublishReadyToRun=true -o "$out" --nologo -v q >/dev/null; then
  exec "$out/Brimvale.Desktop" "$@"
fi
echo "(ReadyToRun publish failed; starting a plain build)" >&2
exec dotnet run --project src/Brimvale.Desktop -c Release -- "$@"
