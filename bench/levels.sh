#!/usr/bin/env bash
# Every level measured the way the performance figures are quoted: the window bench at 1280x720 under Xvfb (fps,
# the frame's split, start time, memory) and the headless bench (median and p95 frame). Prints one table row per
# level. Usage: bench/levels.sh [game.dll] [levels...]   (default: the play build in out/play, levels 1-20).
# ZEPH_BENCH_FRAMES sets the measured window frames (default 300); ZEPH_BENCH_ARGS adds options to every run (for
# example "--graphics low"); ZEPH_BARE, the path of bench/BareScene's dll, also draws each level's last frame with
# Raylib alone and gives the game's frame rate as a share of that bare program's.
set -uo pipefail
cd "$(dirname "$0")/.."
dll=${1:-out/play/ZephMissions.dll}
shift || true
levels=${*:-$(seq 1 20)}
frames=${ZEPH_BENCH_FRAMES:-300}
data=$(mktemp -d)
trap 'rm -rf "$data"' EXIT
echo "# $(date -u +%FT%TZ) $dll, load $(cut -d' ' -f1-3 /proc/loadavg) on $(nproc) cores"
echo "| level | fps | bare fps | game ÷ bare | processor: game ms, bare ms, bare ÷ game | frame ms | update ms | scene ms | UI ms | present ms | draws | triangles | first frame s | level up s | resident MB | peak MB | headless median ms | headless p95 ms |"
echo "|---:|---:|---:|---:|---:|---:|---:|---:|---:|---:|---:|---:|---:|---:|---:|---:|---:|---:|"
for n in $levels; do
    # shellcheck disable=SC2086
    w=$(ZEPH_BENCH_RECORD=$data/frame$n xvfb-run -a -s "-screen 0 1280x720x24 -noreset" dotnet "$dll" --bench \
        --level "$n" --seed 1 --frames "$frames" --data-dir "$data/w$n" ${ZEPH_BENCH_ARGS:-} 2>/dev/null | grep '^bench level')
    b=""
    if [[ -n ${ZEPH_BARE:-} && -f $data/frame$n ]]; then
        b=$(xvfb-run -a -s "-screen 0 1280x720x24 -noreset" dotnet "$ZEPH_BARE" "$data/frame$n" "$frames" 2>/dev/null |
            grep '^bare scene')
    fi
    # shellcheck disable=SC2086
    h=$(dotnet "$dll" --headless --bench --level "$n" --seed 1 --frames 1800 --data-dir "$data/h$n" ${ZEPH_BENCH_ARGS:-} \
        2>/dev/null | grep '^bench level')
    gm=$(grep -oP 'median frame \K[0-9.]+' <<<"$w" | head -1)
    bm=$(grep -oP 'median frame \K[0-9.]+' <<<"$b" | head -1)
    ratio=$([[ -n $gm && -n $bm ]] && echo "$bm $gm" | awk '{ printf "%.2f", $1 / $2 }')
    gp=$(grep -oP 'processor \K[0-9.]+' <<<"$w" | head -1)
    bp=$(grep -oP 'processor \K[0-9.]+' <<<"$b" | head -1)
    cpu=$([[ -n $gp && -n $bp ]] && echo "$gp $bp" | awk '{ printf "%s, %s, %.2f", $1, $2, $2 / $1 }')
    num() { grep -oP "$1" <<<"$2" | head -1; }
    echo "| $n | $(num '[0-9.]+(?= fps)' "$w") | $(num '[0-9.]+(?= fps)' "$b") | $ratio | $cpu | $(num 'median frame \K[0-9.]+' "$w") | $(num 'update \K[0-9.]+' "$w") |" \
        "$(num 'scene \K[0-9.]+' "$w") | $(num 'UI \K[0-9.]+' "$w") | $(num 'present \K[0-9.]+' "$w") |" \
        "$(num '[0-9]+(?= draw calls)' "$w") | $(num '[0-9]+(?= triangles)' "$w") | $(num 'first frame \K[0-9.]+' "$w") |" \
        "$(num 'level up \K[0-9.]+' "$w") | $(num 'resident \K[0-9.]+' "$w") | $(num 'peak \K[0-9.]+' "$w") |" \
        "$(num 'median \K[0-9.]+(?= ms, p95)' "$h") | $(num 'p95 \K[0-9.]+(?= ms, worst)' "$h") |"
done
echo "# done $(date -u +%FT%TZ), load $(cut -d' ' -f1-3 /proc/loadavg)"
