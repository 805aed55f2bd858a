#!/usr/bin/env bash
# Checks the release packages tools/package.sh left in dist/, unpacked from their archives as a player gets them:
# every platform's package holds the game compiled ahead of time, every asset, the font licence, README.txt and the
# native libraries MonoGame and the profile store need on that platform (named below, for the right processor);
# Linux' also the start-up profile recorded against its own assemblies and runtime (tools/startup-profile.py);
# Windows' executable carries the icon and opens no console, macOS' bundle has its Info.plist and icon, and Linux'
# desktop entry validates, also as install-linux.sh writes it. Then the Linux game runs from its unpacked folder with
# no .NET anywhere it could find one: the SDK's folder hidden, DOTNET_ROOT pointing nowhere, dotnet off PATH; once in
# a window under Xvfb (120 frames and a screenshot) and once headless (the demo player, 36,000 frames).
# Usage: .ci/check-packages.sh   (as root: it hides the SDK in a mount namespace of its own)
set -euo pipefail
root="$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)"
if [[ -z "${DISPLAY:-}" ]]; then
  # The window run needs a display: all of this runs under a virtual one (test.sh installs Xvfb).
  exec xvfb-run -a -s "-screen 0 1280x1024x24" "$0" "$@"
fi
inspect=(python3 "$root/.ci/inspect.py")
version="$(dotnet msbuild "$root/src/Hopstack.Desktop/Hopstack.Desktop.csproj" -getProperty:Version)"
check="$(mktemp -d)"
trap 'rm -rf "$check"' EXIT
failures=0

ok() { echo "  ok    $*"; }
fail() {
  echo "  FAIL  $*"
  failures=$((failures + 1))
}
# has FOLDER WHAT FILE...: every FILE is in FOLDER.
has() {
  local folder=$1 what=$2 missing=()
  shift 2
  for file in "$@"; do [[ -e "$folder/$file" ]] || missing+=("$file"); done
  if ((${#missing[@]})); then fail "$what: missing ${missing[*]}"; else ok "$what: $*"; fi
}
# native FOLDER PATTERN FILE...: `file` says each FILE is a library for the platform's processor.
native() {
  local folder=$1 pattern=$2 wrong=()
  shift 2
  for file in "$@"; do
    [[ -e "$folder/$file" ]] && file -b "$folder/$file" | grep -q "$pattern" || wrong+=("$file")
  done
  if ((${#wrong[@]})); then fail "native libraries not found or not for $pattern: ${wrong[*]}"; else ok "native libraries for $pattern: $*"; fi
}
# game FOLDER: what every platform's game folder holds.
game() {
  local folder=$1
  has "$folder" "the game" Hopstack.dll Hopstack.Game.dll Hopstack.Platform.dll MonoGame.Framework.dll \
    FontStashSharp.MonoGame.dll Microsoft.Data.Sqlite.dll Hopstack.runtimeconfig.json
  if out="$("${inspect[@]}" r2r "$folder"/Hopstack.dll "$folder"/Hopstack.Game.dll "$folder"/Hopstack.Platform.dll \
    "$folder"/FontStashSharp.MonoGame.dll "$folder"/StbImageSharp.dll "$folder"/Microsoft.Data.Sqlite.dll)"; then
    ok "compiled ahead of time (ReadyToRun): the game's three assemblies and the libraries it brings"
  else
    fail "$out"
  fi
  if diff <(cd "$root/src/Hopstack.Game/assets" && git ls-files | sort) <(cd "$folder/assets" && find . -type f -printf '%P\n' | sort) >/dev/null; then
    ok "every asset of src/Hopstack.Game/assets ($(cd "$folder/assets" && find . -type f | wc -l) files), nothing else"
  else
    fail "the assets differ from src/Hopstack.Game/assets"
  fi
}
# extras FOLDER: the licence and the README beside the game.
extras() {
  has "$1" "beside the game" OFL.txt README.txt
  grep -q "Hopstack, version $version" "$1/README.txt" && ok "README.txt names version $version" || fail "README.txt does not name version $version"
}

for rid in linux-x64 win-x64 osx-arm64 osx-x64; do
  name="hopstack-$version-$rid"
  echo "check-packages: $name"
  mkdir -p "$check/$rid"
  case "$rid" in
    linux-*) tar -C "$check/$rid" -xzf "$root/dist/$name.tar.gz" ;;
    *) unzip -q "$root/dist/$name.zip" -d "$check/$rid" ;;
  esac
  top="$check/$rid/$name"
  extras "$top"
  case "$rid" in
    linux-x64)
      game "$top"
      [[ -x "$top/Hopstack" ]] && file -b "$top/Hopstack" | grep -q 'ELF 64-bit.*x86-64' && ok "Hopstack is an x86-64 executable" || fail "Hopstack is not an executable x86-64 program"
      # SDL2 (window, input), OpenAL Soft (sound), SQLite (the profile), then the .NET runtime itself.
      native "$top" 'ELF 64-bit LSB shared object, x86-64' libSDL2-2.0.so.0 libopenal.so libe_sqlite3.so \
        libcoreclr.so libclrjit.so libhostfxr.so libhostpolicy.so libSystem.Native.so
      icons=()
      for size in 16 24 32 48 64 128 256 512; do icons+=("icons/hicolor/${size}x$size/apps/hopstack.png"); done
      has "$top" "desktop entry and icons" hopstack.desktop install-linux.sh "${icons[@]}"
      for size in 16 24 32 48 64 128 256 512; do
        "${inspect[@]}" png "$top/icons/hicolor/${size}x$size/apps/hopstack.png" "$size" "$size" >/dev/null || fail "icon ${size}x$size is not $size pixels square"
      done
      if out="$(python3 "$root/tools/startup-profile.py" check "$top")"; then ok "start-up profile: $out"; else fail "start-up profile: $out"; fi
      desktop-file-validate "$top/hopstack.desktop" && ok "hopstack.desktop validates (desktop-file-validate)" || fail "hopstack.desktop does not validate"
      ;;
    win-x64)
      game "$top"
      file -b "$top/Hopstack.exe" | grep -q 'PE32+ executable (GUI) x86-64' && ok "Hopstack.exe: x86-64, a window program (no console)" || fail "Hopstack.exe is not an x86-64 window program: $(file -b "$top/Hopstack.exe")"
      native "$top" 'PE32+ executable (DLL).*x86-64' SDL2.dll openal.dll e_sqlite3.dll coreclr.dll clrjit.dll hostfxr.dll hostpolicy.dll
      wrestool -x -t 14 "$top/Hopstack.exe" -o "$check/exe.ico" 2>/dev/null || true
      if [[ -s "$check/exe.ico" ]] && cmp -s -n "$(stat -c %s "$root/packaging/icons/hopstack.ico")" "$check/exe.ico" "$root/packaging/icons/hopstack.ico"; then
        ok "Hopstack.exe carries packaging/icons/hopstack.ico (wrestool)"
      else
        fail "Hopstack.exe does not carry packaging/icons/hopstack.ico"
      fi
      ;;
    osx-*)
      arch=$([[ $rid == osx-arm64 ]] && echo arm64 || echo x86_64)
      contents="$top/Hopstack.app/Contents"
      game "$contents/MacOS"
      has "$contents" "Hopstack.app" Info.plist MacOS/Hopstack Resources/Hopstack.icns
      if out="$("${inspect[@]}" plist "$contents/Info.plist" "$version")"; then ok "Info.plist: executable, icon, version $version, high resolution"; else fail "$out"; fi
      if [[ -x "$contents/MacOS/Hopstack" ]] && out="$("${inspect[@]}" macho "$contents/MacOS/Hopstack" "$arch")"; then ok "MacOS/Hopstack: a signed $arch executable"; else fail "MacOS/Hopstack: ${out:-not executable}"; fi
      cmp -s "$contents/Resources/Hopstack.icns" "$root/packaging/icons/hopstack.icns" && ok "Resources/Hopstack.icns is packaging/icons/hopstack.icns" || fail "Resources/Hopstack.icns differs"
      # The libraries come as universal builds (both processors) or as this processor's own.
      native "$contents/MacOS" "$arch" libSDL2-2.0.0.dylib libopenal.dylib libe_sqlite3.dylib libcoreclr.dylib libclrjit.dylib \
        libhostfxr.dylib libhostpolicy.dylib libSystem.Native.dylib
      ;;
  esac
done

echo "check-packages: install-linux.sh into a fresh home, from a folder whose name needs quoting"
linux="$check/linux-x64/hopstack-$version-linux-x64"
odd="$check/games/Hop \"stack\" \$5 100% \`x\` \\back"
mkdir -p "$(dirname "$odd")"
cp -a "$linux" "$odd"
home="$check/home"
mkdir -p "$home"
HOME="$home" XDG_DATA_HOME= "$odd/install-linux.sh" >/dev/null
entry="$home/.local/share/applications/hopstack.desktop"
desktop-file-validate "$entry" && ok "the installed entry validates" || fail "the installed entry does not validate"
if out="$("${inspect[@]}" desktop-exec "$entry" "$odd/Hopstack")"; then ok "its Exec starts the game in that folder"; else fail "$out"; fi
[[ -f "$home/.local/share/icons/hicolor/256x256/apps/hopstack.png" ]] && ok "icons under ~/.local/share/icons/hicolor" || fail "no icons under ~/.local/share/icons/hicolor"
HOME="$home" XDG_DATA_HOME= "$odd/install-linux.sh" --uninstall >/dev/null
# The desktop's own caches (update-desktop-database's, gtk-update-icon-cache's) may stay; nothing of the game may.
left="$(find "$home" -type f -name '*hopstack*')"
if [[ -z "$left" ]]; then ok "--uninstall takes the entry and every icon out again"; else fail "--uninstall leaves $left"; fi

echo "check-packages: the unpacked Linux game with no .NET to be found"
nothing="$check/no-bin"
mkdir -p "$nothing"
PATH="$nothing" command -v dotnet >/dev/null && fail "dotnet is still on the game's PATH"
sdk="$(dirname "$(readlink -f "$(command -v dotnet)")")"
# run ARGS...: the unpacked game with a bare environment: no dotnet on PATH, DOTNET_ROOT pointing nowhere, and the
# SDK's folder covered by an empty one in a mount namespace of its own (the SDK is still there for everything else).
run() {
  unshare --mount sh -c 'mount -t tmpfs none "$1" && shift && exec "$@"' sh "$sdk" \
    env -i HOME="$check/home" PATH="$nothing" DOTNET_ROOT=/nonexistent ALSOFT_DRIVERS=null \
    ${DISPLAY:+DISPLAY="$DISPLAY"} ${XAUTHORITY:+XAUTHORITY="$XAUTHORITY"} "$linux/Hopstack" "$@"
}
if out="$(run --version)" && [[ "$out" =~ ^Hopstack\ $version(\+[0-9a-f]{7})?$ ]]; then ok "--version: $out"; else fail "--version printed '${out:-}'"; fi
seconds=$SECONDS
if run --frames 120 --size 540x960 --screenshot "$check/window.png" --data-dir "$check/window" >"$check/window.log" 2>&1 \
  && out="$("${inspect[@]}" png "$check/window.png" 540 960)"; then
  ok "a window under X, 120 frames in $((SECONDS - seconds)) s, screenshot $out"
  cp "$check/window.png" "$root/dist/linux-x64-window.png"
else
  fail "the window run: ${out:-}$(tail -5 "$check/window.log")"
fi
seconds=$SECONDS
if run --headless --autoplay --fixed-clock --seed 7 --frames 36000 --summary "$check/summary.json" --data-dir "$check/headless" >"$check/headless.log" 2>&1 \
  && out="$("${inspect[@]}" summary "$check/summary.json" 36000)"; then
  ok "headless demo play, 36,000 frames in $((SECONDS - seconds)) s: $out"
else
  fail "the headless run: ${out:-}$(tail -5 "$check/headless.log")"
fi

if ((failures)); then
  echo "check-packages: $failures checks failed"
  exit 1
fi
echo "check-packages: every check passed"
