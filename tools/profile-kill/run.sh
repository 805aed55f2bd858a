#!/usr/bin/env bash
# The kill test of the player's profile: runs the demo player on one data folder again and again and kills the game
# with SIGKILL at a random moment of each run (start-up, play, a round's save and backup), then checks the profile as
# the next start would find it: integrity_check of the profile and both backups, every value's checksum, and gold and
# best score never lower than what was committed just before the kill. Prints a line per kill and the totals.
#
#   tools/profile-kill/run.sh [KILLS] [MAX_SECONDS]      (defaults: 120 kills, each at up to 2.5 s into its run)
set -euo pipefail
cd "$(dirname "${BASH_SOURCE[0]}")/../.."

kills=${1:-120}
max_seconds=${2:-2.5}
check=tools/profile-kill/profile_check.py
dotnet build src/Hopstack.Desktop -c Release -v quiet -nologo >/dev/null
game=src/Hopstack.Desktop/bin/Release/net10.0/Hopstack.dll
data=$(mktemp -d -t hopstack-kill-XXXXXX)
trap 'rm -rf "$data"' EXIT

last_gold=0 last_best=0 failures=0 seen_commits=0 newer=0
for ((i = 1; i <= kills; i++)); do
  delay=$(python3 -c "import random; print(f'{random.uniform(0.05, $max_seconds):.3f}')")
  dotnet "$game" --headless --autoplay --seed "$i" --frames 1000000000 --data-dir "$data" >/dev/null 2>&1 &
  pid=$!
  sleep "$delay"
  read -r committed_gold committed_best < <(python3 "$check" committed "$data")
  kill -9 "$pid" 2>/dev/null || true
  wait "$pid" 2>/dev/null || true

  read -r gold best problems < <(python3 "$check" after "$data")
  verdict=ok
  [[ $problems == ok ]] || verdict="damaged: $problems"
  if [[ $committed_gold != - ]]; then
    seen_commits=$((seen_commits + 1))
    if [[ $gold == - || $gold -lt $committed_gold || $best -lt $committed_best ]]; then
      verdict="LOST: committed $committed_gold/$committed_best, found $gold/$best"
    fi
  fi
  [[ $committed_gold == - || $gold == - || $gold -le $committed_gold ]] || newer=$((newer + 1))
  if [[ $gold != - ]] && ((gold < last_gold || best < last_best)); then
    verdict="LOWER than after the last kill ($last_gold/$last_best): $gold/$best"
  fi
  [[ $gold == - ]] || { last_gold=$gold; last_best=${best/-/0}; }
  [[ $verdict == ok ]] || failures=$((failures + 1))
  printf 'kill %3d at %5ss: committed %s/%s, after %s/%s, %s\n' "$i" "$delay" "$committed_gold" "$committed_best" "$gold" "$best" "$verdict"
done

damaged=$(grep -c "was damaged" "$data/log.txt" || true)
# One last start that runs to its end: the profile opens clean and keeps the gold.
dotnet "$game" --headless --frames 120 --data-dir "$data" >/dev/null 2>&1
read -r final_gold final_best final_problems < <(python3 "$check" after "$data")
echo "kills: $kills, with values committed before the kill: $seen_commits, with a save between that read and the kill: $newer, failed checks: $failures"
echo "damaged-profile lines in log.txt: $damaged; after a clean last start: gold $final_gold, best $final_best, $final_problems"
((failures == 0)) && [[ $final_problems == ok ]] && ((final_gold >= last_gold))
