#!/usr/bin/env bash
# Plays a fixed set of seeded shots through `simulate` on a spread of the shipped levels (and the arcade) and
# writes every run's output into one JSON file. Run it before and after a change to the shot rules and diff
# the two files: a refactoring that keeps the rules must leave them equal.
#
#   tools/simulate-diff.sh OUT.json           # one record
#   tools/simulate-diff.sh OUT.json BASE.json # record, then show how it differs from BASE
set -euo pipefail

out="${1:?usage: tools/simulate-diff.sh OUT.json [BASE.json]}"
base="${2:-}"
cd "$(dirname "$0")/.."
levels="src/HexBurst/levels/leveldata.txt"

dotnet build src/HexBurst.Desktop -c Release -v quiet -nologo >/dev/null

# Ten aims per run, rotated by the run's number so that the runs between them cover the whole fan, the
# limits and the shallow bank shots along the walls included.
aims=(15 20 27.5 40 61 90 108.3 133 152 160 165 17.25 33 75 118 147 163.5)
shots_for() {
    local k=$1 list=()
    for i in $(seq 0 9); do list+=("${aims[$(((k * 3 + i * 5) % ${#aims[@]}))]}"); done
    (IFS=,; echo "${list[*]}")
}

runs=()
k=0
# Thirty levels spread over the nine stages, then six arcade draws.
for level in 1 7 23 58 99 100 131 177 204 250 299 301 342 388 415 460 499 512 555 600 611 666 700 723 777 801 840 866 899 900; do
    runs+=("--level $level --seed $((1000 + k)) --shots $(shots_for $k)")
    k=$((k + 1))
done
for seed in 1 2 3 42 777 31337; do
    runs+=("--arcade --seed $seed --shots $(shots_for $k)")
    k=$((k + 1))
done

tmp="$(mktemp -d)"
trap 'rm -rf "$tmp"' EXIT
i=0
for args in "${runs[@]}"; do
    # shellcheck disable=SC2086 # the arguments are split on purpose
    dotnet run --no-build -c Release --project src/HexBurst.Desktop -- simulate --levels "$levels" $args \
        >"$tmp/$(printf '%03d' $i).json"
    i=$((i + 1))
done
jq -s . "$tmp"/*.json >"$out"
echo "$out: ${#runs[@]} runs, $(jq '[.[].shots | length] | add' "$out") shots"

if [[ -n "$base" ]]; then
    if diff -u "$base" "$out"; then echo "no difference from $base"; fi
fi
