#!/usr/bin/env bash
# Start-up of the game as a player gets it against the ways a developer starts it: the unpacked Linux package's own
# executable (tools/package.sh; self-contained, its runtime beside it), `dotnet run` of the checkout (which first has
# MSBuild check that the build is up to date) and `dotnet Hopstack.dll` of the Release build (what bench/startup.sh
# times), each with `--frames 1`: open the window, load the first screen, draw one frame, quit. Whole-process wall
# time and peak resident memory (the largest of the process and its children) by /usr/bin/time, run in turn, with
# medians. Each keeps its own data folder and its own cache folder, so all three start with the start-up profile an
# earlier run of the same build recorded (a profile names the builds it was recorded with, and the package's are not
# the Release build's: sharing the player's cache folder, each would find the other's).
# Two more runs of the package are very first starts, each on a new data folder and a new cache folder: one as it
# ships, beginning from the start-up profile beside the game, and one from a copy of the package without that profile.
# Usage: bench/package-startup.sh [RUNS]   (needs an X display and a built dist/; wrap it in xvfb-run -a on a server)
set -euo pipefail
root="$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)"
runs="${1:-11}"
version="$(dotnet msbuild "$root/src/Hopstack.Desktop/Hopstack.Desktop.csproj" -getProperty:Version)"
packaged="$root/dist/work/unpacked/linux-x64/hopstack-$version-linux-x64/Hopstack"
[[ -x "$packaged" ]] || { echo "package-startup.sh: no unpacked Linux package at $packaged; run tools/package.sh linux-x64" >&2; exit 1; }
dotnet build "$root/src/Hopstack.Desktop" -c Release -v q -nologo >/dev/null
export ALSOFT_DRIVERS=null DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1
# shellcheck source=bench/timing.sh
source "$root/bench/timing.sh"
data="$(mktemp -d)"
trap 'rm -rf "$data" "$timing_samples"' EXIT

# A copy of the package without its start-up profile, in the temporary folder (a linked copy would be found out).
unprofiled="$data/unprofiled"
cp -a "$(dirname "$packaged")" "$unprofiled"
rm -f "$unprofiled/startup.jitprofile"
runs_done=0

all() {
  runs_done=$((runs_done + 1))
  XDG_CACHE_HOME="$data/first-$runs_done/cache" measure packaged-first "$packaged" --frames 1 --data-dir "$data/first-$runs_done"
  XDG_CACHE_HOME="$data/bare-$runs_done/cache" measure unprofiled-first "$unprofiled/Hopstack" --frames 1 --data-dir "$data/bare-$runs_done"
  XDG_CACHE_HOME="$data/packaged/cache" measure packaged "$packaged" --frames 1 --data-dir "$data/packaged"
  XDG_CACHE_HOME="$data/run/cache" measure dotnet-run dotnet run --project "$root/src/Hopstack.Desktop" -c Release --no-launch-profile -- --frames 1 --data-dir "$data/run"
  XDG_CACHE_HOME="$data/dll/cache" measure dotnet-dll dotnet "$root/src/Hopstack.Desktop/bin/Release/net10.0/Hopstack.dll" --frames 1 --data-dir "$data/dll"
}

# One unmeasured round warms the file cache and records each one's start-up profile.
all
forget
for _ in $(seq "$runs"); do all; done
report packaged dotnet-run dotnet-dll packaged-first unprofiled-first
