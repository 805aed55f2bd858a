#!/usr/bin/env bash
# Plays the game's demo in a window with OpenAL Soft's wave output and measures the mix it wrote: the peak (1.0 is
# full scale) and how many samples went over it, then sox's own figures of the longest part.
#   tools/audio/peaks.sh [FRAMES] [GAME_DLL]       (default 3600 frames, the Release build)
# Needs an X display (or xvfb-run) and sox.
set -euo pipefail
root=$(cd "$(dirname "${BASH_SOURCE[0]}")/../.." && pwd)
frames=${1:-3600}
game=${2:-$root/src/Hopstack.Desktop/bin/Release/net10.0/Hopstack.dll}
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
printf '[general]\ndrivers=wave\n[wave]\nfile=%s/mix.wav\n' "$work" >"$work/alsoft.conf"
run=(dotnet "$game" --data-dir "$work/data" --autoplay --frames "$frames" --seed 3)
if [[ -z "${DISPLAY:-}" ]]; then run=(xvfb-run -a -s "-screen 0 1280x1024x24" "${run[@]}"); fi
ALSOFT_CONF="$work/alsoft.conf" "${run[@]}" >/dev/null 2>&1
python3 "$root/tools/audio/wave-peaks.py" "$work/mix.wav"
longest=$(ls -S "$work"/mix.wav.part*.wav | head -1)
sox "$longest" -n stats 2>&1 | grep -E "Pk lev dB|RMS lev dB|Length|clipped" || true
