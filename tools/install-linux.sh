#!/usr/bin/env bash
# Puts an unpacked Linux build of Hopstack in the desktop's menus for this user: its desktop entry into
# ~/.local/share/applications and its icons into ~/.local/share/icons/hicolor ($XDG_DATA_HOME instead of
# ~/.local/share where that is set). The game itself stays where it was unpacked and the entry starts it there, so
# run this again after moving the folder. Nothing outside those two folders is touched; no root is needed.
# Usage: install-linux.sh [GAME_FOLDER]   the unpacked package (default: the folder this script is in)
#        install-linux.sh --uninstall     takes the entry and the icons out again
set -euo pipefail
share="${XDG_DATA_HOME:-$HOME/.local/share}"
# A relative XDG_DATA_HOME is not to be used, as the game's own data folder rule says.
[[ "$share" == /* ]] || share="$HOME/.local/share"
applications="$share/applications"
icons="$share/icons/hicolor"
sizes=(16 24 32 48 64 128 256 512)

# Lets the desktop pick the change up at once where its tools are installed; without them it does at next login.
refresh() {
  if command -v update-desktop-database >/dev/null; then update-desktop-database -q "$applications" || true; fi
  if command -v gtk-update-icon-cache >/dev/null; then gtk-update-icon-cache -q -t "$icons" 2>/dev/null || true; fi
}

if [[ "${1:-}" == "--uninstall" ]]; then
  rm -f "$applications/hopstack.desktop"
  for size in "${sizes[@]}"; do
    rm -f "$icons/${size}x$size/apps/hopstack.png"
  done
  refresh
  echo "install-linux.sh: Hopstack is out of the menus"
  exit 0
fi

game="$(cd "${1:-$(dirname "${BASH_SOURCE[0]}")}" && pwd)"
if [[ ! -x "$game/Hopstack" || ! -f "$game/hopstack.desktop" ]]; then
  echo "install-linux.sh: $game is not an unpacked Hopstack package (it needs Hopstack and hopstack.desktop)" >&2
  exit 2
fi
if [[ "$game" == *$'\n'* ]]; then
  echo "install-linux.sh: a desktop entry cannot name a folder with a line break in its name; move the game first" >&2
  exit 2
fi

# The entry's Exec is a quoted argument: inside the quotes " ` $ \ take a backslash, % is doubled (it starts field
# codes), and as a value of the file every backslash is doubled once more. TryExec is a plain value.
executable="$game/Hopstack"
quoted="${executable//\\/\\\\}"
quoted="${quoted//\"/\\\"}"
quoted="${quoted//\`/\\\`}"
quoted="${quoted//\$/\\\$}"
quoted="${quoted//%/%%}"
quoted="${quoted//\\/\\\\}"
plain="${executable//\\/\\\\}"

mkdir -p "$applications"
while IFS= read -r line; do
  case "$line" in
    Exec=*) printf 'Exec="%s"\n' "$quoted" ;;
    TryExec=*) printf 'TryExec=%s\n' "$plain" ;;
    *) printf '%s\n' "$line" ;;
  esac
done <"$game/hopstack.desktop" >"$applications/hopstack.desktop"

for size in "${sizes[@]}"; do
  mkdir -p "$icons/${size}x$size/apps"
  cp "$game/icons/hicolor/${size}x$size/apps/hopstack.png" "$icons/${size}x$size/apps/hopstack.png"
done
refresh
echo "install-linux.sh: Hopstack is in the menus ($applications/hopstack.desktop), starting $executable"
