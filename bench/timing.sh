# Sourced by the start-up scripts (bench/startup.sh, bench/package-startup.sh): runs commands under labels and
# reports per label the median whole-process wall time and peak resident memory (the largest of the process and its
# children), as /usr/bin/time measures them. The sourcing script removes "$timing_samples" when it ends.
timing_samples="$(mktemp)"

# measure LABEL COMMAND...: runs COMMAND once, its output thrown away, and keeps its time and memory under LABEL.
measure() {
  local label=$1
  shift
  /usr/bin/time -f "$label %e %M" -a -o "$timing_samples" "$@" >/dev/null 2>&1
}

# forget: drops what was measured so far, such as warm-up runs.
forget() { : >"$timing_samples"; }

# report [--against BASE TIME MEMORY] LABEL...: a line of medians per label; with --against, each other label's time
# and memory as a ratio to BASE's, beside those targets.
report() {
  /usr/bin/python3 - "$timing_samples" "$@" <<'PY'
import statistics, sys
samples, args = sys.argv[1], sys.argv[2:]
base = args[1:4] if args[:1] == ["--against"] else None
labels = args[4:] if base else args
rows = [line.split() for line in open(samples) if line.strip()]
width = max(map(len, labels)) + 1
result = {}
for label in labels:
    seconds = [float(r[1]) for r in rows if r[0] == label]
    peak = [int(r[2]) / 1024 for r in rows if r[0] == label]
    result[label] = (statistics.median(seconds), statistics.median(peak))
    print(f"{label:{width}} wall median {result[label][0]:.3f} s (min {min(seconds):.3f}, max {max(seconds):.3f}), peak RSS median {result[label][1]:.1f} MB")
if base:
    name, time_target, memory_target = base
    for label in (l for l in labels if l != name):
        print(f"{label:{width}} / {name}: time {result[label][0] / result[name][0]:.2f} (target <= {time_target}), "
              f"peak memory {result[label][1] / result[name][1]:.2f} (target <= {memory_target})")
PY
}
