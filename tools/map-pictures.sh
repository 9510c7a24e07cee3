#!/usr/bin/env bash
# Renders every built level's map picture with the game itself (a real window under a virtual display) and packs
# them into the map atlas content/ui/maps.png / maps.json that the home and loading screens show.
set -euo pipefail
cd "$(dirname "$0")/.."
pictures=$(mktemp -d)
data=$(mktemp -d)
trap 'rm -rf "$pictures" "$data"' EXIT
dotnet build -c Release src/CheckpointDash >/dev/null
for scene in $(dotnet run -c Release --no-build --project src/CheckpointDash -- --list-levels); do
  rm -rf "$data"/*
  xvfb-run -a -s "-screen 0 1280x720x24" dotnet run -c Release --no-build --project src/CheckpointDash -- \
    --scene "$scene" --map-picture --frames 20 --window 480x270 --fixed-step 0.0166667 \
    --screenshot "$pictures/map_$scene.png" --data-dir "$data" >/dev/null 2>&1
  echo "rendered $scene"
done
dotnet run --project tools/AtlasPacker -- pack --name maps --out content/ui "$pictures"
