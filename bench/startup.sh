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
data="$(mktemp -d)"
samples="$(mktemp)"
trap 'rm -rf "$data" "$samples"' EXIT

measure() {
  local label=$1
  shift
  /usr/bin/time -f "$label %e %M" -a -o "$samples" dotnet "$@" >/dev/null 2>&1
}

# One unmeasured run of each warms the file cache.
XDG_CACHE_HOME="$data/cache" measure warm "$game" --frames 1 --data-dir "$data"
measure warm "$bench" empty --frames 1
: >"$samples"
for i in $(seq "$runs"); do
  XDG_CACHE_HOME="$data/cache" measure game "$game" --frames 1 --data-dir "$data"
  measure empty "$bench" empty --frames 1
  XDG_CACHE_HOME="$data/first-$i/cache" measure first "$game" --frames 1 --data-dir "$data/first-$i"
done

/usr/bin/python3 - "$samples" <<'PY'
import statistics, sys
rows = [line.split() for line in open(sys.argv[1]) if line.strip()]
result = {}
for label in ("game", "first", "empty"):
    seconds = [float(r[1]) for r in rows if r[0] == label]
    peak = [int(r[2]) / 1024 for r in rows if r[0] == label]
    result[label] = (statistics.median(seconds), statistics.median(peak))
    print(f"{label:6} wall median {result[label][0]:.3f} s (min {min(seconds):.3f}, max {max(seconds):.3f}), peak RSS median {result[label][1]:.1f} MB")
for label in ("game", "first"):
    print(f"{label:6} / empty: time {result[label][0] / result['empty'][0]:.2f} (target <= 1.5), peak memory {result[label][1] / result['empty'][1]:.2f} (target <= 2)")
PY
