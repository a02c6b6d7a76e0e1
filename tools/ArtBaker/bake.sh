#!/usr/bin/env bash
# Re-bakes every picture into assets/art: fetches the two icon sets into a scratch folder outside the repo,
# then runs the baker. Needs dotnet, npm and the Debian package fonts-comfortaa (for the few baked numerals).
set -euo pipefail
here="$(cd "$(dirname "$0")" && pwd)"
icons="${ICON_DIR:-/tmp/quenlore-icons}"
if [ ! -f "$icons/node_modules/@iconify-json/game-icons/icons.json" ] || [ ! -f "$icons/node_modules/@iconify-json/fluent-emoji-flat/icons.json" ]; then
  mkdir -p "$icons"
  (cd "$icons" && npm install --no-save --no-audit --no-fund @iconify-json/fluent-emoji-flat@1.2.6 @iconify-json/game-icons@1.2.4)
fi
if [ ! -f /usr/share/fonts/truetype/comfortaa/Comfortaa-Bold.ttf ] && [ "$(id -u)" -eq 0 ]; then
  apt-get install -y -qq fonts-comfortaa >/dev/null || true
fi
dotnet run -c Release --project "$here/ArtBaker.csproj" -- --icons "$icons/node_modules/@iconify-json" "$@"
