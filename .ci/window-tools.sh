# What the window check is written with: a display of its own, the game on it, a pointer and a camera.
# Places are given in the game's design size, 1920x1080, whatever the size of the window.

readonly program=${VELMORAN_PROGRAM:-src/Velmoran.Desktop/bin/Debug/net10.0/Velmoran.Desktop}
readonly pictures=artifacts/window-check
readonly patience_seconds=40

scratch='' display_pid='' game_pid='' window='' width='' height=''

fail() {
  echo "window check failed: $*" >&2
  find "$scratch" \( -name '*.log' -o -name output \) -exec tail -n 30 {} + >&2
  exit 1
}

# wait_until WHAT COMMAND...
wait_until() {
  local what=$1 deadline=$((SECONDS + patience_seconds))
  shift
  until "$@"; do
    ((SECONDS < deadline)) || fail "waited in vain for $what"
    sleep 0.2
  done
}

install_tools() {
  local tool missing=()
  for tool in Xvfb:xvfb xdotool:xdotool import:imagemagick; do
    command -v "${tool%:*}" >/dev/null || missing+=("${tool#*:}")
  done
  ((${#missing[@]})) || return 0

  local as_root=(env DEBIAN_FRONTEND=noninteractive)
  ((EUID == 0)) || as_root=(sudo "${as_root[@]}")
  "${as_root[@]}" apt-get update -qq
  "${as_root[@]}" apt-get install -y -qq --no-install-recommends "${missing[@]}" libgl1 libgl1-mesa-dri
}

start_display() {
  scratch=$(mktemp -d)
  trap clean_up EXIT
  rm -rf "$pictures"
  mkdir -p "$pictures"

  # Xvfb picks a free display number and writes it once it is ready.
  Xvfb -displayfd 3 -screen 0 1920x1440x24 -nolisten tcp -noreset 3>"$scratch/display" 2>/dev/null &
  display_pid=$!
  wait_until "the display" test -s "$scratch/display"
  DISPLAY=:$(<"$scratch/display")
  # The local server keeps its database in the user's application data, which a check must leave alone.
  XDG_DATA_HOME=$scratch/home
  export DISPLAY SDL_AUDIO_DRIVER=dummy XDG_DATA_HOME
  unset WAYLAND_DISPLAY
}

clean_up() {
  [[ -z $game_pid ]] || kill -KILL "$game_pid" 2>/dev/null || true
  kill "$display_pid" 2>/dev/null || true
  wait
  rm -rf "$scratch"
}

# start_game [OPTION...]: a fresh install, in a window of 1280x720.
start_game() {
  rm -rf "$scratch/data" "$scratch/home"
  width=1280 height=720
  "$program" --data-dir "$scratch/data" --size "${width}x$height" "$@" >"$scratch/output" 2>&1 &
  game_pid=$!
  wait_until "the window" find_window
  # There is no window manager to do this.
  xdotool windowfocus "$window"
}

find_window() {
  game_is_running || fail "the game ended before it had a window"
  window=$(xdotool search --onlyvisible --name '^Velmoran' 2>/dev/null)
}

game_is_running() { kill -0 "$game_pid" 2>/dev/null; }

game_has_ended() { ! game_is_running; }

# The game takes SIGTERM as it takes its close button, which does not exist without a window manager.
close_game() {
  game_is_running || fail "the game ended by itself"
  kill -TERM "$game_pid"
  wait_until "the game to end" game_has_ended
  local status=0
  wait "$game_pid" || status=$?
  game_pid=''
  ((status == 0)) || fail "the game ended with status $status"
  [[ -z $(find "$scratch/data" -name crash.log) ]] || fail "the game logged an exception"
  expect_log "Closed"
}

expect_log() { wait_until "'$1' in the log" grep -rqs --include=game.log -- "$1" "$scratch/data"; }

# expect_refusal COMMAND...: it says why in one line, and fails.
expect_refusal() {
  ! timeout "$patience_seconds" "$@" >"$scratch/output" 2>&1 || fail "$* should have been refused"
  [[ $(<"$scratch/output") == velmoran:* && $(wc -l <"$scratch/output") == 1 ]] || fail "$* should have said why in one line"
}

point_at() { xdotool mousemove --window "$window" $(($1 * width / 1920)) $(($2 * height / 1080)); }

# click X Y
click() {
  point_at "$1" "$2"
  xdotool click 1
}

# drag X Y X Y [SECONDS]: held that long before it moves, which lifts a whole set.
drag() {
  point_at "$1" "$2"
  xdotool mousedown 1
  sleep "${5:-0}"
  point_at $((($1 + $3) / 2)) $((($2 + $4) / 2))
  sleep 0.2
  point_at "$3" "$4"
  xdotool mouseup 1
}

resize() {
  width=$1 height=$2
  xdotool windowsize --sync "$window" "$width" "$height"
}

# snap NAME. When the window is gone, import waits for ever for someone to pick another.
snap() { timeout 10 import -silent -window "$window" "$pictures/$1.png" || fail "the window is gone"; }

# How many of a hundred pixels clearly differ between two pictures.
percent_changed() {
  convert "$pictures/$1.png" "$pictures/$2.png" -alpha off -compose difference -composite \
    -colorspace gray -threshold 6% -format '%[fx:round(100*mean)]' info:
}

is_drawn() { snap "$1" && (($(identify -format %k "$pictures/$1.png") > 500)); }

is_still() { is_drawn "$1.earlier" && sleep 1.5 && snap "$1" && (($(percent_changed "$1.earlier" "$1") == 0)); }

has_changed() { snap "$2" && (($(percent_changed "$1" "$2") >= $3)); }

# looks NAME X Y COLOUR: the picture kept under that name has that colour there, one of those below.
looks() {
  local r g b x=$(($2 * width / 1920)) y=$(($3 * height / 1080))
  read -r r g b < <(convert "$pictures/$1.png" -format \
    "%[fx:round(255*p{$x,$y}.r)] %[fx:round(255*p{$x,$y}.g)] %[fx:round(255*p{$x,$y}.b)]" info:)
  "colour_is_$4"
}

# At the table only a tile is ivory.
colour_is_ivory() { ((r > 230 && b > 190)); }
# A tile that was just laid glows for a while.
colour_is_glowing() { ((r > 230 && g > 200 && b > 130)); }
colour_is_white() { ((r > 230 && g > 230 && b > 210)); }
colour_is_gold() { ((r > 220 && g > 140 && b < 110)); }
# The owl who gives the hints, and the sky of the edition for younger players.
colour_is_violet() { ((b > 150 && r > 80 && g < r)); }
colour_is_green() { ((g > r + 60 && g > b + 30)); }
colour_is_felt() { ((r < 40 && g < 100 && b < 100)); }

# shows NAME X Y COLOUR: a picture taken now has that colour there.
shows() { snap "$1" && looks "$@"; }

shows_tile() { shows "$1" "$2" "$3" ivory; }

# expect_looks NAME X Y COLOUR WHAT: the picture kept under that name shows WHAT there.
expect_looks() { looks "$1" "$2" "$3" "$4" || fail "'$1' should show $5"; }

# expect_difference NAME NAME LEAST MOST: the share of the picture that differs, in hundredths.
expect_difference() {
  local changed
  [[ -e $pictures/$1.png ]] || fail "'$1' is not taken yet: the check that takes it comes first"
  changed=$(percent_changed "$1" "$2")
  ((changed >= $3 && changed <= $4)) || fail "'$1' and '$2' differ by $changed %, not by $3 to $4 %"
}

# expect_screen NAME: the window comes to rest on a real picture, which is kept under that name.
expect_screen() {
  wait_until "the screen '$1' to come to rest" is_still "$1"
  rm "$pictures/$1.earlier.png"
}

# expect_change BEFORE AFTER [PERCENT]: more of the picture changes than a button's hover look would explain.
expect_change() {
  wait_until "the picture to change from '$1' to '$2'" has_changed "$1" "$2" "${3:-10}"
  expect_screen "$2"
}
