#!/usr/bin/env bash
# Screenshots of every screen and card at every window shape, each on a virtual screen of its own:
# portrait 490x870, 1100x620, full screen on a 1920x1080 monitor, 2560x1080 and 800x800, one PNG per
# screen and shape plus a contact sheet per screen (sheet_SCREEN.png).
#   tools/screens/shapes.sh OUT [SCREEN[:FRAMES] ...]
# Needs a Release build of src/Grainhop, xvfb-run and ImageMagick (montage). SCREEN is a scene the host
# can load with --scene (the Shot.* scenes) or Start for the game's own start; FRAMES is when the picture
# is taken (the scene's moment must have come by then).
set -euo pipefail
root="$(cd "$(dirname "$0")/../.." && pwd)"
game="$root/src/Grainhop/bin/Release/net10.0/Grainhop"
out="${1:?usage: shapes.sh OUT [SCREEN[:FRAMES] ...]}"; shift
mkdir -p "$out"
screens=("$@")
if [ ${#screens[@]} -eq 0 ]; then
  screens=(Start:150 Shot.LevelMap:150 Shot.LevelMapLater:150 Shot.Skins:150 Shot.NewBird:200 Shot.Settings:150
    Shot.ResetQuestion:170 Shot.Modes:150 Shot.Update:150 Shot.DailyBonus:150 Shot.DailyBonusCountdown:150
    Shot.Saucer:240 Shot.Tutorial:200 Shot.Paused:240 Shot.Revive:300 Shot.Won:380 Shot.Failed:700 Shot.Share:150
    Shot.LevelCard:170 Shot.Practice:240 Shot.PracticeWon:400 Shot.Controls:170
    Shot.ShareNow:170 Shot.FeedingPhoto:170 Shot.GamePassed:200 Shot.VideoCard:150 Shot.ChestCard:150
    Shot.SaveNotice:170 Feeding:150 Shot.FeedingAway:150 Shot.FeedingResult:260
    Shot.FootballLesson:150 Shot.Football:240 Shot.FootballPaused:720 Shot.FootballResult:1500 Shot.FootballPhoto:1560
    Shot.Packs:170 Shot.PacksRefused:200 Shot.Workshop:150 Shot.WorkshopRings:200 Shot.WorkshopDelete:200)
fi
shapes=(490x870 1100x620 fullscreen 2560x1080 800x800)

shot() {
  local scene=$1 shape=$2 frames=$3 data screen name
  data="$(mktemp -d)"
  local args=(--data-dir "$data" --fixed-dt 0.0166667 --screenshot-after "$frames")
  if [ "$shape" = fullscreen ]; then
    screen=1920x1080; name=1920x1080fs
    args+=(--fullscreen)
  else
    local w=${shape%x*} h=${shape#*x}
    screen=$(( w > 1280 ? w : 1280 ))x$(( h > 1024 ? h : 1024 )); name=$shape
    args+=(--window "$shape")
  fi
  args+=(--screenshot "$out/${scene}_${name}.png")
  [ "$scene" != Start ] && args+=(--scene "$scene")
  xvfb-run -a -s "-screen 0 ${screen}x24" "$game" "${args[@]}" >"$out/${scene}_${name}.log" 2>&1 || echo "failed: $scene $shape (see $out/${scene}_${name}.log)"
  rm -rf "$data"
}

for entry in "${screens[@]}"; do
  scene=${entry%%:*}; frames=${entry#*:}; [ "$frames" = "$entry" ] && frames=150
  for shape in "${shapes[@]}"; do shot "$scene" "$shape" "$frames"; done
  files=()
  for name in 490x870 1100x620 1920x1080fs 2560x1080 800x800; do
    [ -f "$out/${scene}_${name}.png" ] && files+=("$out/${scene}_${name}.png")
  done
  [ ${#files[@]} -gt 0 ] && montage "${files[@]}" -resize x500 -geometry +4+4 -background '#333' "$out/sheet_${scene}.png"
done
