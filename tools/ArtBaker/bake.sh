#!/usr/bin/env bash
# Re-bakes every picture into assets/art: fetches the two icon sets into a scratch folder outside the repo,
# then runs the baker. Needs dotnet and npm; the few baked numerals use the game's own font in assets/fonts.
set -euo pipefail
here="$(cd "$(dirname "$0")" && pwd)"
icons="${ICON_DIR:-/tmp/quenlore-icons}"
if [ ! -f "$icons/node_modules/@iconify-json/game-icons/icons.json" ] || [ ! -f "$icons/node_modules/@iconify-json/fluent-emoji-flat/icons.json" ]; then
  mkdir -p "$icons"
  (cd "$icons" && npm install --no-save --no-audit --no-fund @iconify-json/fluent-emoji-flat@1.2.6 @iconify-json/game-icons@1.2.4)
fi
dotnet run -c Release --project "$here/ArtBaker.csproj" -- --icons "$icons/node_modules/@iconify-json" "$@"
