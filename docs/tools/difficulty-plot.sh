#!/usr/bin/env bash
# Draws docs/difficulty.png from the comma-separated table that `--autoplay-report --report-csv FILE` writes:
# per level, the bot's wins, the health it has left and the share of the countdown it used, and the wins of the
# bot that never takes cover. Usage: docs/tools/difficulty-plot.sh table.csv [out.png]. Needs ImageMagick.
set -euo pipefail
csv=$1
out=${2:-"$(dirname "$0")/../difficulty.png"}
W=1100 H=560 L=70 R=210 T=50 B=60
awk -F, -v W=$W -v H=$H -v L=$L -v R=$R -v T=$T -v B=$B '
NR == 1 { next }
{
    n++; level[n] = $1
    wins[n] = $2 > 0 ? 100 * $3 / $2 : 0
    health[n] = $5; time[n] = 100 * $4
    open[n] = $9 > 0 ? 100 * $10 / $9 : 0
}
function x(i) { return L + (i - 1) * (W - L - R) / (n > 1 ? n - 1 : 1) }
function y(v) { return T + (100 - v) * (H - T - B) / 100 }
function line(series, colour, label, row,   i) {
    for (i = 2; i <= n; i++)
        printf "-stroke %s -strokewidth 3 -draw \"line %.1f,%.1f %.1f,%.1f\"\n", colour, x(i - 1), y(series[i - 1]), x(i), y(series[i])
    for (i = 1; i <= n; i++) printf "-stroke none -fill %s -draw \"circle %.1f,%.1f %.1f,%.1f\"\n", colour, x(i), y(series[i]), x(i) + 4, y(series[i])
    printf "-stroke %s -strokewidth 3 -draw \"line %d,%d %d,%d\"\n", colour, W - R + 20, T + 20 + row * 28, W - R + 50, T + 20 + row * 28
    printf "-stroke none -fill \"#222\" -draw \"text %d,%d '"'"'%s'"'"'\"\n", W - R + 58, T + 26 + row * 28, label
}
END {
    for (v = 0; v <= 100; v += 25) {
        printf "-stroke \"#ddd\" -strokewidth 1 -draw \"line %d,%.1f %d,%.1f\"\n", L, y(v), W - R, y(v)
        printf "-stroke none -fill \"#555\" -draw \"text %d,%.1f '"'"'%d%%'"'"'\"\n", L - 48, y(v) + 5, v
    }
    for (i = 1; i <= n; i++) printf "-stroke none -fill \"#555\" -draw \"text %.1f,%d '"'"'%d'"'"'\"\n", x(i) - 6, H - B + 22, level[i]
    printf "-stroke none -fill \"#222\" -draw \"text %d,%d '"'"'level'"'"'\"\n", (L + W - R) / 2 - 16, H - 14
    line(wins, "\"#2e7d32\"", "wins", 0)
    line(health, "\"#1565c0\"", "health left", 1)
    line(time, "\"#ef6c00\"", "countdown used", 2)
    line(open, "\"#c62828\"", "no-cover wins", 3)
}' "$csv" > "$csv.draw"
xargs -a "$csv.draw" -d '\n' sh -c 'eval "convert -size '"${W}x${H}"' xc:white -font DejaVu-Sans -pointsize 16 \
    -fill \"#222\" -draw \"text '"$L"',30 '"'"'Difficulty over the campaign (the autoplay bot, median of its games)'"'"'\" $*" \
    "$0"' "$out"
rm -f "$csv.draw"
echo "wrote $out"
