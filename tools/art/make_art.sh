#!/usr/bin/env bash
# Regenerates the game's pictures (assets/Resources/Sprite, assets/Resources/Item_Sprite).
#   bash tools/art/make_art.sh            everything
#   bash tools/art/make_art.sh ui bg      some parts (items ui bg sweets)
#   CONTACT=1 bash tools/art/make_art.sh  also writes /tmp/contact.png, every picture on one sheet
set -euo pipefail
cd "$(dirname "$0")"

# Debian packages: Node.js to run the generator, Comfortaa for the logo's lettering.
missing=()
command -v node >/dev/null 2>&1 || missing+=(nodejs)
command -v npm >/dev/null 2>&1 || missing+=(npm)
[ -f /usr/share/fonts/truetype/comfortaa/Comfortaa-Bold.ttf ] || missing+=(fonts-comfortaa)
if [ ${#missing[@]} -gt 0 ]; then
  sudo=""; [ "$(id -u)" -eq 0 ] || sudo="sudo"
  $sudo apt-get update -qq
  DEBIAN_FRONTEND=noninteractive $sudo apt-get install -y -qq "${missing[@]}"
fi

# The emoji set and the SVG renderer come pinned from package-lock.json.
if [ ! -f node_modules/fluentui-emoji/package.json ] || [ ! -d node_modules/@resvg/resvg-js ]; then
  npm ci --no-audit --no-fund
fi

node make_art.js "$@"
if [ "${CONTACT:-0}" = "1" ]; then node contact.js /tmp/contact.png; fi
