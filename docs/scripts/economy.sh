#!/usr/bin/env bash
# The economy in one seeded run, headless and in the window (under Xvfb when there is no display):
# a player with 2000 gold and 150 red stars buys a meteor and a rod level, makes a ten-fold red draw and
# opens its star, looks into the bag, then fishes and doubles the catch with the results bonus.
# Both runs must end in the same state; the state files and logs go to the folder given (default /tmp/moonhook-economy).
set -euo pipefail
cd "$(dirname "$0")/../.."
out=${1:-/tmp/moonhook-economy}
frames=3000
dotnet build src/Moonhook.Desktop -c Release -nologo -v quiet > /dev/null
game=(dotnet src/Moonhook.Desktop/bin/Release/net10.0/moonhook.dll --frames "$frames" --seed 7 --clock 2026-12-22T10:00:00
      --script docs/scripts/economy.txt)
start() {
    rm -rf "$1"; mkdir -p "$1"
    # A returning English player past the tutorial; everything else is the fresh-install stock.
    printf '%s' '{ "selectLang": "EN", "Tutorial": true, "firstConnet": true, "starGold": 2000, "starRed": 150 }' \
        | base64 -w0 > "$1/playerData.json"
}
start "$out/headless"
"${game[@]}" --headless --data-dir "$out/headless" --state "$out/headless.json" > "$out/headless.log" 2>&1
start "$out/window"
window=("${game[@]}" --data-dir "$out/window" --state "$out/window.json")
if [ -n "${DISPLAY:-}" ]; then "${window[@]}" > "$out/window.log" 2>&1
else xvfb-run -a -s "-screen 0 1280x1024x24" "${window[@]}" > "$out/window.log" 2>&1; fi
if cmp -s "$out/headless.json" "$out/window.json"; then echo "same state headless and in the window: $out/headless.json"
else echo "the states differ:"; diff "$out/headless.json" "$out/window.json" | head -20; exit 1; fi
