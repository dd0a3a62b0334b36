#!/usr/bin/env bash
# A tour of every screen in English, Korean and Japanese: one scripted window run per picture under Xvfb,
# then one contact sheet per language. Pictures go outside the repository.
# Usage: tools/tour.sh [OUT_DIR [SCREENS]]   (default /tmp/shots/tour; OUT_DIR/<language>/<screen>.png and
# OUT_DIR/sheet-<language>.png; SCREENS, a regular expression, takes only the screens whose names match)
set -euo pipefail
cd "$(dirname "$0")/.."
. tools/setup.sh
need_dotnet
need_packages fonts-noto-cjk xvfb xauth
out=${1:-/tmp/shots/tour}
only=${2:-.}
dotnet build src/Moonhook.Desktop -c Release -nologo -v quiet >/dev/null
game="dotnet src/Moonhook.Desktop/bin/Release/net10.0/moonhook.dll"
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT

# screen | frames | inputs after the language is chosen and the daily popup closed, 40 frames apart from 540
# (a name is clicked; "tap:X_Y" taps the reference canvas; "wait:N" lets N frames pass). Screens marked "-" run without choosing a language.
screens=(
  "loading|90|-"
  "language-prompt|250|-"
  "logo|240|"
  "tutorial|560|T"
  "tutorial-planets|620|T StartButton"
  "tutorial-fishing|800|T StartButton PlanetButton44 ButtonFishing"
  "daily|520|daily"
  "main|580|"
  "planets|620|StartButton"
  "planets-picked|660|StartButton PlanetButton21"
  "no-planet|620|StartButton ButtonFishing"
  "fishing-start|820|StartButton PlanetButton21 ButtonFishing"
  "fishing|1260|StartButton PlanetButton21 ButtonFishing wait:160 tap:540_1300 tap:540_1300 tap:540_1300 tap:540_1300 tap:540_1300 tap:540_1300 tap:540_1300 tap:540_1300"
  "pause|1000|StartButton PlanetButton21 ButtonFishing wait:160 tap:540_1300 wait:120 PauseButton"
  "results|1070|StartButton PlanetButton21 ButtonFishing wait:160 tap:540_1300 wait:120 PauseButton EndInGame"
  "settings|580|ClickSettingPopup"
  "help|620|ClickSettingPopup OpenQAPopup0"
  "accessibility|620|ClickSettingPopup ClickAccessPopup"
  "profile|580|ClickProfilePopup"
  "book|580|ClickDogamPopup"
  "bag|580|ClickMenuPopupPopup"
  "bag-keyrings|620|ClickMenuPopupPopup ClickTopBarButton1"
  "shop|580|ClickShopPopup"
  "shop-rod|620|ClickShopPopup ClickTopBarButton1"
  "shop-draw|620|ClickShopPopup ClickTopBarButton2"
  "shop-gifts|620|ClickShopPopup ClickTopBarButton3"
  "shop-offers|620|ClickShopPopup ClickTopBarButton4"
  "quests|580|ClickQuestPopup"
  "quests-total|620|ClickQuestPopup ClickTopBarButton1"
)

shoot() { # language screen frames inputs
  local lang=$1 name=$2 frames=$3 inputs=$4 script="$work/$1-$2.txt" f=540
  mkdir -p "$out/$lang"
  : > "$script"
  local data="$work/data-$1-$2"
  mkdir -p "$data"
  if [[ $inputs == T* ]]; then inputs=${inputs#T}
  elif [ "$inputs" != "-" ]; then docs/scripts/past-tutorial.sh "$data"
    [ "$inputs" = daily ] && inputs="" || echo "at 505 click ClickDailyPopupExit" >> "$script"
  fi
  if [ "$inputs" != "-" ]; then
    echo "at 200 click ClickLangSetting$lang" >> "$script"
    echo "at 210 click ClickLangSettingPopupExit" >> "$script"
    for i in $inputs; do
      if [[ $i == wait:* ]]; then f=$((f + ${i#wait:})); continue; fi
      if [[ $i == tap:* ]]; then echo "at $f tap ${i#tap:}" | tr _ ' ' >> "$script"; else echo "at $f click $i" >> "$script"; fi
      f=$((f + 40))
    done
  fi
  local system=en; [ "$lang" = KO ] && system=ko; [ "$lang" = JA ] && system=ja
  if ! xvfb-run -a -s "-screen 0 1280x1024x24" $game --data-dir "$data" --seed 7 --system-language $system \
      --script "$script" --frames "$frames" --screenshot "$out/$lang/$name.png" > "$work/$1-$2.log" 2>&1; then
    echo "tour: $lang $name failed: $(grep -i error "$work/$1-$2.log" | tail -1)" >&2
  fi
}

for lang in EN KO JA; do
  for s in "${screens[@]}"; do
    IFS='|' read -r name frames inputs <<< "$s"
    [[ $name =~ $only ]] || continue
    shoot "$lang" "$name" "$frames" "$inputs" &
    # a few windows at a time: the machine draws every frame in software
    while [ "$(jobs -r | wc -l)" -ge 4 ]; do wait -n; done
  done
done
wait
for lang in EN KO JA; do
  pics=()
  for s in "${screens[@]}"; do IFS='|' read -r name _ _ <<< "$s"; [ -f "$out/$lang/$name.png" ] && pics+=("$out/$lang/$name.png"); done
  $game sheet --out "$out/sheet-$lang.png" "${pics[@]}"
done
