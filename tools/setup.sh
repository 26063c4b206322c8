# Shared by play.sh and test.sh: finds what the machine lacks, and builds.

GAME_PACKAGES=(libgl1 libgl1-mesa-dri libglx-mesa0 libx11-6 libxcursor1 libxrandr2 libxinerama1 libxi6
  fontconfig fonts-lato fonts-noto-cjk)
TEST_PACKAGES=(xvfb xdotool openbox)

export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

# Installs those of the Debian packages that are missing. Other systems are left to their user.
require_packages() {
  command -v dpkg-query >/dev/null && command -v apt-get >/dev/null || return 0
  local package missing=() as_root=()
  for package in "$@"; do
    [[ $(dpkg-query -W -f '${db:Status-Abbrev}' "$package" 2>/dev/null) == *ii* ]] || missing+=("$package")
  done
  ((${#missing[@]} > 0)) || return 0

  if ((EUID != 0)); then
    if ! command -v sudo >/dev/null; then
      echo "Please install these packages as root: ${missing[*]}" >&2
      exit 1
    fi
    as_root=(sudo)
  fi
  echo "Installing ${missing[*]}"
  "${as_root[@]}" apt-get update -qq
  "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends "${missing[@]}"
}

# Builds a project or solution for release, and shows the compiler's output only when that fails.
build() {
  if ! command -v dotnet >/dev/null; then
    echo "The .NET 10 SDK is needed, and 'dotnet' was not found." >&2
    exit 1
  fi
  local output
  echo "Building..." >&2
  if ! output=$(dotnet build "$1" -c Release -v quiet 2>&1); then
    echo "$output" >&2
    exit 1
  fi
}
