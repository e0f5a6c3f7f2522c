# Shared by ./run, ./test and ./dev.

export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

game_packages=(fonts-lxgw-wenkai libfontconfig1 libgl1 libgl1-mesa-dri libxext6 libxcursor1 libxi6 libxrandr2)
# The benches draw in windows on a virtual display of their own, and some of them press keys in a real window.
bench_packages=(xvfb xdotool x11-utils jwm)
# ./dev sounds draws each sound's spectrogram with sox.
sound_packages=(sox)
test_packages=("${bench_packages[@]}" wine wine64 unzip dbus ibus ibus-libpinyin)

# On Debian and Ubuntu, installs those of the given packages that are not there yet. Elsewhere it does nothing.
install_missing() {
  command -v apt-get >/dev/null || return 0
  local package missing=() as_root=()
  for package in "$@"; do
    [[ $(dpkg-query --show --showformat '${db:Status-Status}\n' "$package" 2>/dev/null) == installed* ]] || missing+=("$package")
  done
  ((${#missing[@]})) || return 0

  ((EUID == 0)) || as_root=(sudo)
  echo "Installing ${missing[*]}" >&2
  "${as_root[@]}" apt-get update -qq >&2 </dev/null
  "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends "${missing[@]}" >&2 </dev/null
}

# Puts the game's font and its licence into artifacts/fonts, where the build takes them from. They come from Debian's
# package, so elsewhere the folder stays empty and the game uses the system's fonts.
fetch_font() {
  local fonts file licence=/usr/share/doc/fonts-lxgw-wenkai/copyright
  fonts=$(dirname "${BASH_SOURCE[0]}")/../artifacts/fonts
  [[ -s $fonts/LXGWWenKai-Regular.ttf ]] && return 0
  [[ -f $licence ]] || return 0
  mkdir -p "$fonts"
  for file in $(dpkg --listfiles fonts-lxgw-wenkai | grep -E '/LXGWWenKai-(Regular|Bold)\.ttf$'); do
    cp "$file" "$fonts/"
  done
  cp "$licence" "$fonts/LXGWWenKai-LICENSE.txt"
}

# Builds a project, and shows the compiler's output only when the build fails.
build_quietly() {
  local output
  if ! output=$(dotnet build "$1" --configuration Release --verbosity quiet -consoleLoggerParameters:NoSummary 2>&1 </dev/null); then
    echo "$output" >&2
    return 1
  fi
}
