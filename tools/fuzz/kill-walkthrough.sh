#!/usr/bin/env bash
# Kills the game with SIGKILL at random moments while it plays every walkthrough on one data folder, and
# checks after each kill that every progress record the store held before the kill is still there (in
# preferences.json, or in its backup when the file itself is unreadable, as the game would load it).
# A run that ends by itself starts the next round on a fresh folder.
# Usage: bash tools/fuzz/kill-walkthrough.sh [KILLS] [SEED]   (needs python3)
set -euo pipefail
cd "$(dirname "$0")/../.."
kills=${1:-100}
RANDOM=${2:-19}
dotnet build src/App -c Release >/dev/null
game=src/App/bin/Release/net10.0/SaltwickBay.dll
work=$(mktemp -d /tmp/saltwick-kill-XXXXXX)
trap 'rm -rf "$work"' EXIT

# Prints the keys of the records the game would load from the folder, one a line.
records() {
    python3 - "$1" <<'PY'
import json, os, sys
folder = sys.argv[1]
for name in ("preferences.json", "preferences.json.bak"):
    try:
        with open(os.path.join(folder, name), "rb") as f:
            entries = json.loads(f.read().decode("utf-8"))["entries"]
    except (OSError, ValueError, KeyError, TypeError):
        continue
    for key, entry in sorted(entries.items()):
        if entry.get("value") not in ("", None):
            print(key)
    break
PY
}

killed=0 rounds=1 ended=0 lost=0 checked=0 damaged=0 finished=0
folder="$work/round-1"
mkdir -p "$folder"
: >"$work/before"
while [ "$killed" -lt "$kills" ]; do
    # 0.3 to 9.3 s: from the splash to the last case's completion panel.
    delay=$(awk -v r=$RANDOM 'BEGIN { printf "%.2f", 0.3 + (r % 900) / 100 }')
    dotnet "$game" --walkthrough all --data-dir "$folder" >"$work/run.log" 2>&1 &
    pid=$!
    sleep "$delay"
    if kill -0 "$pid" 2>/dev/null; then
        kill -KILL "$pid"
        wait "$pid" 2>/dev/null || true
        killed=$((killed + 1))
        finished=0
    else
        wait "$pid" 2>/dev/null || true
        ended=$((ended + 1))
        finished=1
    fi

    records "$folder" >"$work/after"
    missing=$(comm -23 "$work/before" "$work/after" | wc -l)
    checked=$((checked + $(wc -l <"$work/before")))
    if [ "$missing" -gt 0 ]; then
        lost=$((lost + missing))
        echo "kill $killed after ${delay}s: lost $(comm -23 "$work/before" "$work/after" | tr '\n' ' ')"
    fi

    if grep -q "is unreadable" "$folder/game.log" 2>/dev/null; then
        damaged=$((damaged + 1))
        sed -i 's/is unreadable/was unreadable (counted)/' "$folder/game.log"
    fi

    if [ "$finished" -eq 1 ]; then
        rounds=$((rounds + 1))
        folder="$work/round-$rounds"
        mkdir -p "$folder"
        : >"$work/before"
    else
        cp "$work/after" "$work/before"
    fi
done

echo "Kill test: $killed kills over $rounds rounds ($ended runs ended by themselves); $checked record checks, $lost records lost, $damaged damaged stores found at start"
[ "$lost" -eq 0 ]
