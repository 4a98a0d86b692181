#!/usr/bin/env bash
# The frame rate at each place of the day, the example scenes and the menus, beside raylib's own
# rate for the same draw list, with the update time, the draw calls, the time to the first frame,
# the peak memory and the share of the window's side the 3D view was drawn at (on average). Each
# row is the median of RUNS runs of SECONDS s (under a virtual display with software GL when there
# is no DISPLAY). Rows whose scene the build doesn't have are skipped. RENDER_SCALE fixes the scale
# (auto by default); GAME_ARGS adds options of the game's own to every run.
#
#   bench/places.sh                 # the whole table
#   RUNS=1 SECONDS_PER_RUN=5 bench/places.sh "Wake Up"    # one row, quickly
#   RENDER_SCALE=1 bench/places.sh "Wake Up"              # the 3D view at the window's full size
#   GAME_ARGS="--no-shadows --plain-stretch" bench/places.sh   # what the shadows and the smoothing cost
set -euo pipefail
root=$(cd "$(dirname "$0")/.." && pwd)
runs=${RUNS:-3}
seconds=${SECONDS_PER_RUN:-10}
game="$root/src/SchoolDay.Desktop/bin/Release/net10.0/SchoolDay.dll"
dotnet build "$root/src/SchoolDay.Desktop" -c Release -v q -nologo > /dev/null

# label | scene | activity (empty for none)
rows=(
  "Wake Up (home)|GamePlay|0"
  "Brush Teeth (bathroom)|GamePlay|1"
  "Breakfast (kitchen)|GamePlay|3"
  "Ride To School (street)|GamePlay|4"
  "Greeting (classroom)|GamePlay|6"
  "Puzzle Class (classroom)|GamePlay|8"
  "Clean The Ground (school ground)|GamePlay|9"
  "Cafe Lunch|GamePlay|10"
  "Tag Game (field)|GamePlay|12"
  "Mall Billing|GamePlay|13"
  "Dinner (night)|GamePlay|14"
  "Splash|Splash|"
  "Main Menu|MainMenu|"
  "Home Menu|Main Menu|"
  "Activity Selection|ActivitySelection|"
  "Level mode (Game Play)|Game Play|"
  "Static Field (2,000 primitives)|Static Field|"
  "Character Lineup|Character Lineup|"
)

median() { sort -g | awk '{ v[NR] = $1 } END { if (NR == 0) print "-"; else print v[int((NR + 1) / 2)] }'; }

run_once() { # scene activity data-dir -> the game's two report lines
  local args=(--bench "$1" --seconds "$seconds" --data-dir "$3") display=()
  [[ -n "$2" ]] && args+=(--activity "$2")
  [[ -n "${RENDER_SCALE:-}" ]] && args+=(--render-scale "$RENDER_SCALE")
  # shellcheck disable=SC2206 # the game's options, split as a command line would be
  [[ -n "${GAME_ARGS:-}" ]] && args+=($GAME_ARGS)
  [[ -z "${DISPLAY:-}" ]] && display=(xvfb-run -a -s "-screen 0 1280x720x24")
  # a run that hangs is ended, so one stuck run can't hold up the whole table; the row keeps its other runs
  local limit=$((seconds * 4 + 90))
  timeout "$limit" "${display[@]}" dotnet "$game" "${args[@]}" 2>/dev/null
}

field() { grep -oP "$1" | head -1; }

printf '| place | FPS | raylib alone | ours / raylib | draw calls | CPU ms/frame (main thread) | update mean ms | first frame ms | peak MiB | 3D view scale |\n'
printf '|---|---|---|---|---|---|---|---|---|---|\n'
for row in "${rows[@]}"; do
  IFS='|' read -r label scene activity <<< "$row"
  if [[ $# -gt 0 ]] && ! printf '%s\n' "$@" | grep -qxF "$label" && ! printf '%s\n' "$@" | grep -qF "${label%% (*}"; then
    continue
  fi
  fps=(); bare=(); calls=(); update=(); first=(); peak=(); cpu=(); main=(); scale=()
  for ((i = 0; i < runs; i++)); do
    data=$(mktemp -d)
    out=$(run_once "$scene" "$activity" "$data" || true)
    rm -rf "$data"
    [[ "$out" == *"bench $scene:"* ]] || { echo "bench/places.sh: a run of $label gave no result (it failed, or ran too long)" >&2; continue; }
    fps+=("$(echo "$out" | field '[0-9.]+(?= FPS over)')")
    bare+=("$(echo "$out" | field '[0-9.]+(?= FPS; ours)')")
    calls+=("$(echo "$out" | field '(?<=draw calls )[0-9]+(?=/frame)')")
    update+=("$(echo "$out" | field '(?<=update mean )[0-9.]+')")
    first+=("$(echo "$out" | field '(?<=first frame )[0-9]+')")
    peak+=("$(echo "$out" | field '(?<=peak memory )[0-9]+')")
    cpu+=("$(echo "$out" | field '(?<=CPU per frame )[0-9.]+')")
    main+=("$(echo "$out" | field '(?<=, main thread )[0-9.]+')")
    scale+=("$(echo "$out" | field '(?<=3D view at )[0-9.]+')")
  done
  if [[ ${#fps[@]} -eq 0 ]]; then
    continue
  fi
  m() { printf '%s\n' "$@" | median; }
  f=$(m "${fps[@]}"); b=$(m "${bare[@]}")
  ratio=$(awk -v a="$f" -v b="$b" 'BEGIN { if (b > 0) printf "%.2f", a / b; else print "-" }')
  printf '| %s | %s | %s | %s | %s | %s (%s) | %s | %s | %s | %s |\n' "$label" "$f" "$b" "$ratio" "$(m "${calls[@]}")" "$(m "${cpu[@]}")" "$(m "${main[@]}")" "$(m "${update[@]}")" "$(m "${first[@]}")" "$(m "${peak[@]}")" "$(m "${scale[@]}")"
done
