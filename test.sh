#!/usr/bin/env bash
# Runs every test of the solution. The window test runs the real game, so it needs an X display: the one in
# $DISPLAY, or a virtual one from Xvfb (installed here when missing, if we may). Sound goes to OpenAL Soft's null
# output, which it reads only from the environment a process starts with.
set -euo pipefail
cd "$(dirname "${BASH_SOURCE[0]}")"

missing=()
if [[ -z "${DISPLAY:-}" ]]; then
  # The virtual display, the software GL the game draws with there, and what drives and reads its windows.
  for package in xvfb xauth libgl1 libgl1-mesa-dri x11-utils xdotool imagemagick; do
    dpkg -s "$package" >/dev/null 2>&1 || missing+=("$package")
  done
fi

if ((${#missing[@]} > 0)); then
  if [[ $(id -u) -eq 0 ]] && command -v apt-get >/dev/null; then
    echo "test.sh: installing ${missing[*]}"
    DEBIAN_FRONTEND=noninteractive apt-get update -qq
    DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends "${missing[@]}" >/dev/null
  else
    echo "test.sh: the tests need the package ${missing[0]} (apt-get install ${missing[*]})" >&2
    exit 1
  fi
fi

if ! command -v dotnet >/dev/null; then
  echo "test.sh: the tests need the .NET 10 SDK (dotnet) on PATH" >&2
  exit 1
fi

export ALSOFT_DRIVERS=null
export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1

if [[ -n "${DISPLAY:-}" ]]; then
  dotnet test Hopstack.sln "$@"
else
  xvfb-run -a -s "-screen 0 1280x1024x24" dotnet test Hopstack.sln "$@"
fi
