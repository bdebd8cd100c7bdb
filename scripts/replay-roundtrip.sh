#!/usr/bin/env bash
# Records every mission with every driving policy (simulate --record), plays each recording again
# (simulate --replay) and counts the pairs whose reports are identical and whose replay exits 0.
# Usage: scripts/replay-roundtrip.sh [PROGRAM.dll] [JOBS]; prints one line per pair that differs, then the count.
set -u
dll=$(realpath "${1:-src/Ferrovane.Desktop/bin/Debug/net10.0/ferrovane.dll}")
jobs=${2:-4}
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
pair() {
    local dll=$1 work=$2 mission=$3 policy=$4
    local file="$work/m$mission-$policy.fvr"
    local recorded replayed
    recorded=$(dotnet "$dll" simulate --mission "$mission" --policy "$policy" --json --record "$file" 2>"$file.rec.err") || { echo "DIFF $mission $policy: record failed: $(cat "$file.rec.err")"; return; }
    replayed=$(dotnet "$dll" simulate --replay "$file" --json 2>"$file.rep.err") || { echo "DIFF $mission $policy: replay exit 1: $(cat "$file.rep.err")"; return; }
    if [ "$recorded" == "$replayed" ]; then
        echo "SAME $mission $policy $(stat -c %s "$file")"
    else
        echo "DIFF $mission $policy: reports differ"
        diff <(echo "$recorded") <(echo "$replayed") | head -10
    fi
}
export -f pair
for m in $(seq 1 40); do
    for p in autopilot idle speeder wrong-branch refuse-fuel; do
        echo "$m $p"
    done
done | xargs -P "$jobs" -n 2 bash -c 'pair "$0" "$1" "$2" "$3"' "$dll" "$work" > "$work/results.txt"
grep -v '^SAME' "$work/results.txt"
same=$(grep -c '^SAME' "$work/results.txt")
echo "identical: $same of 200"
awk '$1 == "SAME" && $3 == "autopilot" { n++; s += $4; if ($4 > max) { max = $4; at = $2 } } END { if (n) printf "autopilot replay sizes: %d files, mean %.0f bytes, largest %d bytes (mission %d)\n", n, s / n, max, at }' "$work/results.txt"
[ "$same" -eq 200 ]
