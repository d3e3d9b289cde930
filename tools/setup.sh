# Sourced by ./play, ./test and ./dev: makes sure that the system has what they need.

# The window, OpenGL (in software where there is no GPU), the game's font, and the notifier for its reminders.
game_packages=(libgl1 libgl1-mesa-dri libglx-mesa0 libx11-6 libxext6 libxcursor1 libxi6 libxrandr2 libfontconfig1
  fonts-quicksand fonts-dejavu-core libnotify-bin)
# A display of their own for the window tests and the benchmark, a hand to move its pointer, and a window manager
# with its fonts, without which a window cannot be minimised.
test_packages=(xvfb xauth xdotool twm xfonts-base)

export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

fail() {
  echo "$1" >&2
  exit 1
}

# Installs whichever of the given Debian packages are missing, asking for sudo only then.
require() {
  command -v dotnet >/dev/null || fail "The .NET 10 SDK is needed: https://dotnet.microsoft.com/download"
  [[ $(uname) == Linux ]] || return 0
  if ! command -v dpkg-query >/dev/null; then
    echo "If this fails, install your system's equivalents of: $*" >&2
    return 0
  fi

  local package missing=()
  for package in "$@"; do
    [[ $(dpkg-query -W -f '${Status}' "$package" 2>/dev/null) == *"ok installed"* ]] || missing+=("$package")
  done
  ((${#missing[@]})) || return 0

  local apt=(env DEBIAN_FRONTEND=noninteractive apt-get -qq -o DPkg::Lock::Timeout=120)
  ((EUID == 0)) || apt=(sudo "${apt[@]}")
  echo "Installing ${missing[*]}" >&2
  "${apt[@]}" update >&2 || true
  "${apt[@]}" install -y --no-install-recommends "${missing[@]}" >&2 || fail "Please install these packages: ${missing[*]}"
}

# Builds a project, and says nothing unless that fails.
build() {
  local output
  output=$(dotnet build "$1" -c "$2" -v quiet -clp:NoSummary 2>&1) || fail "$output"
}
