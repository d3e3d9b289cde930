# Sourced by ./play, ./test and ./dev: makes sure that the system has what they need.

# The window, OpenGL (in software where there is no GPU), the game's font, and the notifier for its reminders.
game_packages=(libgl1 libgl1-mesa-dri libglx-mesa0 libx11-6 libxext6 libxcursor1 libxi6 libxrandr2 libfontconfig1
  fonts-quicksand fonts-dejavu-core libnotify-bin)
# A display of their own for the window tests and the benchmark, a hand to move its pointer, and a window manager
# with its fonts, without which a window cannot be minimised; and a call tracer, to see a save reach the disk.
test_packages=(xvfb xauth xdotool strace twm xfonts-base)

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

  # This runs before every launch, and the query takes a tenth of a second: so it is skipped when every package was
  # found before and nothing has been installed or removed since.
  local stamp="$root/artifacts/.installed-packages" known="" package installed missing=()
  if [[ -f $stamp && $stamp -nt /var/lib/dpkg/status ]]; then
    known=" $(<"$stamp") "
    for package in "$@"; do
      [[ $known == *" $package "* ]] || missing+=("$package")
    done
    ((${#missing[@]})) || return 0
    missing=()
  fi

  # One query for them all.
  installed=$(dpkg-query -W -f '${Package} ${Status}\n' "$@" 2>/dev/null || true)
  for package in "$@"; do
    grep -qx "$package install ok installed" <<<"$installed" || missing+=("$package")
  done
  if ((${#missing[@]} == 0)); then
    mkdir -p "${stamp%/*}" && echo $known "$@" >"$stamp"
    return 0
  fi

  local apt=(env DEBIAN_FRONTEND=noninteractive apt-get -qq -o DPkg::Lock::Timeout=120)
  ((EUID == 0)) || apt=(sudo "${apt[@]}")
  echo "Installing ${missing[*]}" >&2
  "${apt[@]}" update >&2 || true
  "${apt[@]}" install -y --no-install-recommends "${missing[@]}" >&2 || fail "Please install these packages: ${missing[*]}"
  mkdir -p "${stamp%/*}" && echo $known "$@" >"$stamp"
}

# Builds a project, and says nothing unless that fails.
build() {
  local output
  output=$(dotnet build "$1" -c "$2" -v quiet -clp:NoSummary 2>&1) || fail "$output"
}

# Publishes a program compiled ahead of time, so that it starts without waiting for the JIT, unless nothing that goes
# into it has changed since the last time: the game's sources, and any further folders given. Says nothing unless that fails.
publish() {
  local project=$1 out=$2 root=$3 stamp="$2/.published" output
  if [[ -f $stamp && -z $(find "$root/src" "$root/content" "$root"/Directory.* "$root/global.json" "${@:4}" -newer "$stamp" \
    -print -quit 2>/dev/null) ]]; then
    return 0
  fi

  # Stamped with the time before publishing, so that an edit made meanwhile is published next time.
  local started
  started=$(mktemp)
  output=$(dotnet publish "$project" -c Release -r "$(runtime_identifier)" --self-contained false -p:PublishReadyToRun=true \
    -o "$out" -v quiet -clp:NoSummary 2>&1) || { rm -f "$started"; fail "$output"; }
  mv "$started" "$stamp"
}

# The .NET name of this machine's platform.
runtime_identifier() {
  local machine
  case $(uname -m) in
    x86_64 | amd64) machine=x64 ;;
    aarch64 | arm64) machine=arm64 ;;
    *) machine=$(uname -m) ;;
  esac
  case $(uname) in
    Darwin) echo "osx-$machine" ;;
    *) echo "linux-$machine" ;;
  esac
}
