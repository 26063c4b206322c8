#!/usr/bin/env bash
# Builds the game and starts it. Arguments go to the game: try --help.
set -euo pipefail
root=$(cd "$(dirname "${BASH_SOURCE[0]}")" && pwd)
source "$root/tools/setup.sh"

require_packages "${GAME_PACKAGES[@]}"
build "$root/desktop"
exec dotnet "$root/artifacts/bin/Rimfall.Desktop/release/Rimfall.dll" "$@"
