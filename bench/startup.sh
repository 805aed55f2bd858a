#!/usr/bin/env bash
# Start-up of the game against an empty MonoGame window: whole-process wall time and peak resident memory of the
# game's `--frames 1` and the benchmarks' `empty --frames 1`, run alternately, with their medians and ratios. "game"
# runs keep one data folder and one cache folder, so they start with the start-up profile an earlier run recorded
# (multicore JIT, kept in the cache folder); "first" runs get new ones each, as the very first start on a machine does.
# The two are the same kind of process: Release builds started by `dotnet`, with the same runtime settings and the
# same ahead-of-time compilation (both projects import src/Hopstack.Desktop/DesktopProcess.props), opening the same
# HostWindow on the same MonoGame; the empty window boots no game.
# Usage: bench/startup.sh [RUNS]   (needs an X display; wrap it in xvfb-run -a on a server)
set -euo pipefail
root="$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)"
runs="${1:-21}"
game="$root/src/Hopstack.Desktop/bin/Release/net10.0/Hopstack.dll"
bench="$root/bench/Hopstack.Desktop.Bench/bin/Release/net10.0/Hopstack.Desktop.Bench.dll"
dotnet build "$root/src/Hopstack.Desktop" -c Release -v q -nologo >/dev/null
dotnet build "$root/bench/Hopstack.Desktop.Bench" -c Release -v q -nologo >/dev/null
export ALSOFT_DRIVERS=null
# shellcheck source=bench/timing.sh
source "$root/bench/timing.sh"
data="$(mktemp -d)"
trap 'rm -rf "$data" "$timing_samples"' EXIT

# One unmeasured run of each warms the file cache.
XDG_CACHE_HOME="$data/cache" measure warm dotnet "$game" --frames 1 --data-dir "$data"
measure warm dotnet "$bench" empty --frames 1
forget
for i in $(seq "$runs"); do
  XDG_CACHE_HOME="$data/cache" measure game dotnet "$game" --frames 1 --data-dir "$data"
  measure empty dotnet "$bench" empty --frames 1
  XDG_CACHE_HOME="$data/first-$i/cache" measure first dotnet "$game" --frames 1 --data-dir "$data/first-$i"
done

report --against empty 1.5 2 game first empty
