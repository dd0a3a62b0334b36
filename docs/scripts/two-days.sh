#!/usr/bin/env bash
# Three starts on one data folder, Monday 10:00, Monday 11:00 and Tuesday 10:30: the daily popup opens by
# itself, rewards are taken, a quest fills and is claimed, a free gift's timer runs on across the restart,
# a keyring is bought and pays. Run headless (default) or in the window under Xvfb (--window); the state
# files of both ways must be the same.
#   docs/scripts/two-days.sh OUT_FOLDER [--window]
set -euo pipefail
here="$(cd "$(dirname "$0")" && pwd)"
out=${1:?out folder}; mode=${2:-}
rm -rf "$out"; mkdir -p "$out"
"$here/past-tutorial.sh" "$out/data"
run() {
    local clock=$1 script=$2 frames=$3 name=$4
    if [ "$mode" = "--window" ]; then
        xvfb-run -a -s "-screen 0 1280x1024x24" "$here/../../run" --frames "$frames" --seed 7 --data-dir "$out/data" --clock "$clock" \
            --script "$here/two-days/$script" --state "$out/$name.json" --screenshot "$out/$name.png"
    else
        "$here/../../run" --headless --frames "$frames" --seed 7 --data-dir "$out/data" --clock "$clock" \
            --script "$here/two-days/$script" --state "$out/$name.json"
    fi
}
run 2026-12-21T10:00:00 1-monday.txt 800 1-monday
run 2026-12-21T11:00:00 2-monday-later.txt 560 2-monday-later
run 2026-12-22T10:30:00 3-tuesday.txt 1040 3-tuesday
