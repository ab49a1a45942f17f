#!/usr/bin/env sh
# Installs a published Linux build for the current user: the program in ~/.local/bin, the menu entry and the icon.
# Usage: packaging/linux/install.sh [FOLDER_WITH_wildway]   (default out/linux-x64)
set -eu
here="$(cd "$(dirname "$0")" && pwd)"
build="${1:-$here/../../out/linux-x64}"
data="${XDG_DATA_HOME:-$HOME/.local/share}"
install -Dm755 "$build/wildway" "$HOME/.local/bin/wildway"
install -Dm644 "$here/wildway.desktop" "$data/applications/wildway.desktop"
install -Dm644 "$here/wildway.svg" "$data/icons/hicolor/scalable/apps/wildway.svg"
echo "wildway installed in $HOME/.local/bin; it is in the desktop's menu as Wildway."
