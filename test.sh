#!/usr/bin/env bash
# Runs every test. Installs what the window tests need (a virtual X display, Mesa GL, xdotool) when it is missing.
set -euo pipefail
cd "$(dirname "$0")"

need=()
for pkg in xvfb xauth xdotool libgl1 libglx-mesa0 libgl1-mesa-dri; do
  dpkg -s "$pkg" >/dev/null 2>&1 || need+=("$pkg")
done
if [ ${#need[@]} -gt 0 ]; then
  echo "installing: ${need[*]}"
  if [ "$(id -u)" -eq 0 ]; then sudo=""; else sudo="sudo"; fi
  $sudo apt-get update -qq
  DEBIAN_FRONTEND=noninteractive $sudo apt-get install -y -qq "${need[@]}" >/dev/null
fi

dotnet build Quenlore.slnx -c Release -warnaserror -nologo -v quiet
# the window tests start the real game, so the whole run gets a virtual display
xvfb-run -a -s "-screen 0 1280x1024x24" dotnet test Quenlore.slnx -c Release --no-build -nologo "$@"
