#!/usr/bin/env bash
# Prepares a data folder for a player who has been through the tutorial and nothing else: the game still
# asks for the language, and a first day's daily popup opens on the main screen. Scripts that begin at the
# main screen (two-days, keyboard.txt) start from such a folder; a fresh folder plays the tutorial
# (docs/scripts/tutorial.txt).
#   docs/scripts/past-tutorial.sh FOLDER [LEVEL]   (LEVEL: the player's level, kept in playerData2.json)
set -euo pipefail
folder=${1:?data folder}
mkdir -p "$folder"
printf '%s' '{ "Tutorial": true }' | base64 -w0 > "$folder/playerData.json"
if [ -n "${2:-}" ]; then printf '{ "level": %d }' "$2" | base64 -w0 > "$folder/playerData2.json"; fi
