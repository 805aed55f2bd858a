#!/usr/bin/env bash
# Would trimming the Linux package be safe? Publishes the game trimmed two ways beside an untrimmed publish, all
# self-contained and ReadyToRun as tools/package.sh makes them, and runs the demo player in each (seed 7, skill 0.5,
# 36,000 frames on the fixed clock), comparing the rounds of each summary with the untrimmed build's:
#   full       every assembly trimmed, the SDK's default for PublishTrimmed;
#   full-json  the same with reflection-based JSON switched back on, which trimming turns off (the game reads its
#              records by reflection);
#   partial    only the assemblies marked trimmable (the framework's), with reflection-based JSON on.
# The trimmer's warnings are counted and kept in dist/trim-trial/*.log. docs/benchmarks.md has the last results.
# Usage: tools/trim-trial.sh
set -euo pipefail
root="$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)"
work="$root/dist/trim-trial"
export ALSOFT_DRIVERS=null DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1
rm -rf "$work"
mkdir -p "$work"

declare -A trims=(
  [untrimmed]=""
  [full]="-p:PublishTrimmed=true"
  [full-json]="-p:PublishTrimmed=true -p:JsonSerializerIsReflectionEnabledByDefault=true"
  [partial]="-p:PublishTrimmed=true -p:TrimMode=partial -p:JsonSerializerIsReflectionEnabledByDefault=true"
)
for variant in untrimmed full full-json partial; do
  # Warnings stay warnings here: the trial wants to see what the trimmer says, not to stop at it.
  # shellcheck disable=SC2086
  dotnet publish "$root/src/Hopstack.Desktop/Hopstack.Desktop.csproj" -c Release -r linux-x64 --self-contained \
    -p:PublishReadyToRun=true -p:DisableTransitiveFrameworkReferenceDownloads=true -p:TreatWarningsAsErrors=false \
    ${trims[$variant]} --artifacts-path "$work/artifacts-$variant" -o "$work/$variant" -nologo >"$work/$variant.log" 2>&1
  # A crash is a result here; the inner shell, not this one, reports it, into the log.
  bash -c '"$@" || exit $?' run "$work/$variant/Hopstack" --headless --autoplay --autoplay-skill 0.5 --seed 7 \
    --fixed-clock --frames 36000 --data-dir "$work/data-$variant" --summary "$work/$variant.json" >"$work/$variant.run.log" 2>&1 || true
  python3 - "$work" "$variant" "$(grep -c 'warning IL' "$work/$variant.log" || true)" <<'PY'
import json, os, sys
work, variant, warnings = sys.argv[1:]
size = sum(os.path.getsize(os.path.join(d, f)) for d, _, fs in os.walk(os.path.join(work, variant)) for f in fs)
def rounds(name):
    try:
        return json.load(open(os.path.join(work, name + ".json")))["rounds"]
    except (OSError, ValueError, KeyError):
        return None
played = rounds(variant)
if played is None:
    lines = open(os.path.join(work, variant + ".run.log")).read().splitlines()
    verdict = "did not finish: " + (lines[0] if lines else "no output")
else:
    verdict = f"{len(played)} rounds, " + ("the same as untrimmed" if played == rounds("untrimmed") else "NOT the same as untrimmed")
print(f"{variant:10} {size / 1048576:6.1f} MB, {warnings} trim warnings: {verdict}")
PY
done
