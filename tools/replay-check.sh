#!/usr/bin/env bash
# Records autoplayed rounds and checks that each replays exactly: the demo player plays the bars' runs (seeds 7 and
# 11 at skills 0.3 and 0.5, 36,000 frames on the fixed clock), then more seeds and skills until ROUNDS rounds are
# kept, and every replay is played back with --headless --replay FILE --summary. Prints one line per round (seed,
# skill, score, blocks, judgements, gold, ending, recorded and replayed) and a last line with the counts; exits 0
# only when every round replayed to its recorded figures.
# Usage: tools/replay-check.sh [ROUNDS] (default 50). Builds the Release game first.
set -euo pipefail

root="$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)"
wanted=${1:-50}
game="$root/src/Hopstack.Desktop/bin/Release/net10.0/Hopstack.dll"
dotnet build "$root/src/Hopstack.Desktop" -c Release -v quiet -nologo >/dev/null
work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT

# The bars' four runs first, then others until enough rounds are kept.
runs=("7 0.3" "7 0.5" "11 0.3" "11 0.5" "3 0.3" "3 0.5" "5 0.3" "5 0.5" "13 0.3" "13 0.8" "17 0.5" "19 0.3" "23 0.5" "29 0.3")
kept=0
for run in "${runs[@]}"; do
  read -r seed skill <<<"$run"
  data="$work/s${seed}_${skill}"
  dotnet "$game" --headless --autoplay --autoplay-skill "$skill" --seed "$seed" --fixed-clock --frames 36000 --data-dir "$data" >/dev/null
  kept=$((kept + $(ls "$data/replays" | wc -l)))
  ((kept >= wanted)) && break
done

matched=0
other=0
checked=0
printf '%-6s %-5s %-14s %6s %6s %-20s %5s %-8s %s\n' seed skill replay score blocks "perfect/nice/normal" gold ending result
for data in "$work"/s*; do
  name=$(basename "$data")
  seed=${name%_*}
  seed=${seed#s}
  skill=${name#*_}
  for file in "$data"/replays/*.json; do
    ((checked >= wanted)) && break 2
    checked=$((checked + 1))
    summary="$work/summary.json"
    if dotnet "$game" --headless --replay "$file" --data-dir "$work/check" --summary "$summary" >/dev/null 2>"$work/err"; then
      matched=$((matched + 1))
      result="replayed as recorded"
    else
      other=$((other + 1))
      result="NOT as recorded: $(head -1 "$work/err")"
    fi
    python3 - "$summary" "$seed" "$skill" "$(basename "$file")" "$result" <<'PY'
import json, sys
summary, seed, skill, name, result = sys.argv[1:]
r = json.load(open(summary))["replay"]
rec, rep = r["recorded"], r["replayed"] or {}
j = rec["judgements"]
same = all(rec[k] == rep.get(k) for k in ("score", "blocks", "judgements", "gold", "endedBy"))
print(f"{seed:<6} {skill:<5} {name:<14} {rec['score']:>6} {rec['blocks']:>6} {str(j['perfect']) + '/' + str(j['nice']) + '/' + str(j['normal']):<20} {rec['gold']:>5} {rec['endedBy']:<8} {result}{'' if same else ' (figures differ)'}")
PY
  done
done

echo "$checked rounds: $matched replayed as recorded, $other did not"
((other == 0 && checked > 0))
