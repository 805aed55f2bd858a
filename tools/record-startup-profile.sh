#!/usr/bin/env bash
# Records the start-up profile that ships beside the game (startup.jitprofile; Hosting/StartUpProfile): the game in
# FOLDER starts once on a new data folder and a new cache folder, draws its first frame and quits, and the profile the
# runtime wrote of what that start compiled is kept in FOLDER, where a player's very first start finds it. The profile
# names each assembly by its build, so a profile that still names the builds in FOLDER is kept as it is
# (tools/startup-profile.py checks), and any other is recorded again. With no display and no Xvfb to open the window
# on, FOLDER is left without a profile (said in one line): the game then only starts slower the very first time.
# Usage: tools/record-startup-profile.sh FOLDER   (the Release build runs it on its output, tools/package.sh on the
# Linux package; the game in FOLDER must be one this machine runs)
set -euo pipefail
tools="$(cd "$(dirname "${BASH_SOURCE[0]}")" && pwd)"
folder="$(cd "$1" && pwd)"
profile="$folder/startup.jitprofile"
python3 "$tools/startup-profile.py" check "$folder" >/dev/null 2>&1 && exit 0
rm -f "$profile"

# A self-contained package starts through its own executable, a build folder through `dotnet`.
if [[ -e "$folder/libcoreclr.so" ]]; then game=("$folder/Hopstack"); else game=(dotnet "$folder/Hopstack.dll"); fi
if [[ -z "${DISPLAY:-}" ]]; then
  if ! command -v xvfb-run >/dev/null; then
    echo "record-startup-profile: no display and no xvfb-run, so $folder has no start-up profile" >&2
    exit 0
  fi
  game=(xvfb-run -a -s "-screen 0 1280x1024x24" "${game[@]}")
fi
work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT
if XDG_CACHE_HOME="$work/cache" ALSOFT_DRIVERS=null "${game[@]}" --frames 1 --data-dir "$work/data" >"$work/output" 2>&1 \
  && [[ -s "$work/cache/hopstack/startup.jitprofile" ]]; then
  cp "$work/cache/hopstack/startup.jitprofile" "$profile"
else
  echo "record-startup-profile: the game did not run, so $folder has no start-up profile: $(tail -3 "$work/output")" >&2
fi
