#!/usr/bin/env bash
# Draws docs/levels.png: every level of the campaign early in its fight (a few hundred window frames), played by the bot in
# the real window under Xvfb, five levels to a row with their names. Needs xvfb-run and ImageMagick's montage.
set -euo pipefail
cd "$(dirname "$0")/../.."
if [[ -z "${GAME:-}" ]]; then
    dotnet build src/Game.Desktop -c Release -v q -nologo >/dev/null
fi
game=${GAME:-src/Game.Desktop/bin/Release/net10.0/ZephMissions.dll}
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
frames=${FRAMES:-300}

shoot() {
    local level=$1
    # Each level gets a display of its own (xvfb-run's free-display search races when run side by side); a
    # display taken by someone else is retried on another.
    for try in 0 1 2; do
        xvfb-run -n $((${DISPLAY_BASE:-140} + level + 20 * try)) -s "-screen 0 1280x720x24" dotnet "$game" --autoplay \
            --level "$level" --seed 1 --lang en --data-dir "$work/data$level-$try" --frames "$frames" \
            --screenshot "$work/$level.png" >/dev/null 2>&1 || true
        [[ -s "$work/$level.png" ]] && break
    done
    if [[ ! -s "$work/$level.png" ]]; then
        echo "level $level: no picture was taken" >&2
        return 1
    fi
}

export -f shoot
export game work frames
seq 1 20 | xargs -P "${PARALLEL:-3}" -I{} bash -c 'shoot {}' || true
# A level whose window could not open side by side gets one more go on its own.
for level in $(seq 1 20); do
    [[ -s "$work/$level.png" ]] || shoot "$level"
done

args=()
for level in $(seq 1 20); do
    name=$(sed -n 's/^name: *//p' "data/levels/level$(printf %02d "$level").yaml")
    args+=(-label "$level  $name" "$work/$level.png")
done
montage "${args[@]}" -font DejaVu-Sans -pointsize 22 -tile 5x4 -geometry 384x216+6+6 -background '#1d2126' \
    -fill '#e8e8e8' docs/levels.png
echo "wrote docs/levels.png"
