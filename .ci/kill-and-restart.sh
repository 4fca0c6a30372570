#!/usr/bin/env bash
# The real executable, killed in the middle of play, a second start on its folder and a closed terminal:
#   kill-and-restart.sh EXE WORKDIR
# 1. A game whose shop sells as soon as it opens (time away, then live sales) is played and killed with SIGKILL
#    once a live sale has reached the disk; started again, the sales are there.
# 2. While it plays, a second start on the same folder says so and exits with status 3 within seconds.
# 3. The restarted game gets SIGHUP: it closes as SIGTERM closes it, saving, with status 0.
# 4. Where Xvfb is at hand, the display the game runs on goes away: it closes the same way.
# Runs under the same display as the smoke run (offscreen or Xvfb); SDL_VIDEODRIVER etc. come from the caller.
set -euo pipefail
exe=$1
work=$2
data="$work/data"
mkdir -p "$data"
game=""
xvfb=""
# A game or X server left running by a failed check is ended by its id.
trap 'for p in $game $xvfb; do kill -9 "$p" 2>/dev/null || true; done' EXIT
fail() { echo "FAIL: $*"; echo "-- the data folder:"; ls -la "$data"; for l in "$work"/*.log; do echo "-- $l"; cat "$l"; done; exit 1; }

# Local time in .NET ticks, as the save's instants are written.
offset=$(date +%z)
sign=${offset:0:1}
off=$(( (10#${offset:1:2} * 3600 + 10#${offset:3:2} * 60) ))
[ "$sign" = "-" ] && off=$(( -off ))
ticks() { echo $(( ($(date +%s) + off + $1) * 10000000 + 621355968000000000 )); }

# A saved game with its tutorials done, three display cases of cookies on sale, and twenty minutes away.
{
    echo "BRINDLEWICK-SAVE 1"
    printf 'i\tflg\t1\ni\tMy_Language\t1\ni\tWord\t1\ni\tMy_ShopLV\t1\ni\tMy_LevelUP\t1\ni\tMy_Tairyoku\t6\n'
    printf 'i\tShopCase_Cnt\t3\ni\tRecipe_Book0\t2\nf\tSnd_Se\t0\nf\tSnd_Bgm\t0\n'
    for i in $(seq 0 29); do printf 'i\tTyuto_Chk%d\t1\n' "$i"; done
    for c in 0 1 2; do
        printf 'i\tShopCase_Ryouri_Cnt%d\t20\ni\tShopCase_Rieki%d\t100\ni\tShopCase_ShopP%d\t2\ni\tShopCase_Sale%d\t1\n' "$c" "$c" "$c" "$c"
        printf 's\tShopCase_Time_Kigen%d\t%s\ns\tShopCase_Recipe_Name%d\tCI cookies\n' "$c" "$(ticks 0)" "$c"
    done
    printf 's\tShop_Time\t%s\n' "$(ticks -1200)"
} > "$work/body"
{ cat "$work/body"; printf 'SHA256 %s\n' "$(sha256sum "$work/body" | cut -c1-64)"; } > "$data/save.dat"

money() { awk -F'\t' '$2 == "My_Money" { m = $3 } END { print m + 0 }' "$data/save.dat"; }
pieces() { awk -F'\t' '$2 ~ /^ShopCase_Ryouri_Cnt[0-2]$/ { s += $3 } END { print s + 0 }' "$data/save.dat"; }
whole() {
    local n; n=$(wc -l < "$data/save.dat")
    [ "$(head -n $((n - 1)) "$data/save.dat" | sha256sum | cut -c1-64)" = "$(tail -n 1 "$data/save.dat" | cut -c8-)" ]
}
# Waits up to $1 seconds for a condition.
until_true() {
    local t=$1; shift
    for _ in $(seq 1 $((t * 10))); do "$@" && return 0; sleep 0.1; done
    return 1
}

# 1. Played: the time away is sold at once, and the save on the disk catches up without a close.
"$exe" --data-dir "$data" --fixed-step >"$work/played.log" 2>&1 &
game=$!
sold_away() { [ "$(money)" -gt 0 ] 2>/dev/null; }
until_true 20 sold_away || fail "the sales of the time away never reached the disk"
away=$(money)
left=$(pieces)

# 2. A second start on the folder in use: said plainly, status 3, within seconds, and the save left whole.
start=$(date +%s)
set +e
"$exe" --data-dir "$data" --fixed-step >"$work/second.log" 2>&1
second=$?
set -e
took=$(( $(date +%s) - start ))
[ "$second" = 3 ] || fail "a second start on a folder in use exited with $second, not 3"
[ "$took" -le 10 ] || fail "a second start on a folder in use took $took s to give up"
grep -q "in use" "$work/second.log" || fail "a second start did not say the folder is in use"
whole || fail "the save is not whole after a second start"

# A live sale in the shop, on the disk; then the game is killed outright.
sold_live() { [ "$(pieces)" -lt "$left" ] 2>/dev/null; }
until_true 20 sold_live || fail "no live sale reached the disk"
kill -0 "$game" 2>/dev/null || fail "the game stopped by itself"
kill -9 "$game"
wait "$game" 2>/dev/null || true
game=""
paid=$(money)
stock=$(pieces)
[ "$paid" -gt "$away" ] || fail "the live sale's money ($paid, after $away) was not saved with it"
whole || fail "the save is not whole after SIGKILL"

# 3. Started again, the sales are there; a closed terminal (SIGHUP) closes it with its save.
"$exe" --data-dir "$data" --fixed-step >"$work/again.log" 2>&1 &
game=$!
sleep 1.5
kill -HUP "$game"
set +e
until_true 10 bash -c "! kill -0 $game 2>/dev/null"
wait "$game"
rc=$?
game=""
set -e
[ "$rc" = 0 ] || fail "SIGHUP: the game exited with $rc, not 0 as after SIGTERM"
whole || fail "the save is not whole after SIGHUP"
[ "$(money)" -ge "$paid" ] || fail "after the restart the money is $(money), the killed game had saved $paid"
[ "$(pieces)" -le "$stock" ] || fail "after the restart the cases hold $(pieces) pieces, the killed game had left $stock"

# 4. Where an X server can be started: the display going away closes the game as SIGTERM does, with its save.
display=""
if command -v Xvfb >/dev/null; then
    Xvfb -displayfd 3 -screen 0 800x1200x24 -nolisten tcp 3>"$work/display" >"$work/xvfb.out" 2>&1 &
    xvfb=$!
    until_true 10 test -s "$work/display" || fail "Xvfb did not start"
    display=":$(cat "$work/display")"
    DISPLAY=$display SDL_VIDEODRIVER=x11 "$exe" --data-dir "$data" >"$work/display.log" 2>&1 &
    game=$!
    sleep 2
    kill "$xvfb"
    wait "$xvfb" 2>/dev/null || true
    xvfb=""
    set +e
    until_true 10 bash -c "! kill -0 $game 2>/dev/null"
    wait "$game"
    rc=$?
    game=""
    set -e
    [ "$rc" = 0 ] || fail "the display going away: the game exited with $rc, not 0 as after SIGTERM"
    grep -q "display went away" "$work/display.log" || fail "the game did not close through its own handler"
    whole || fail "the save is not whole after the display went away"
    [ "$(money)" -ge "$paid" ] || fail "after the display went away the money is $(money), not $paid or more"
fi

if grep -nE '\[Error\]|Unhandled exception|[A-Za-z]+Exception\b' "$work"/*.log; then fail "an error in a log (lines above)"; fi
echo "killed after a sale ($paid saved), restarted with it; a second start gave up in $took s; SIGHUP saved${display:+; the display $display went away and the game closed with its save}"
