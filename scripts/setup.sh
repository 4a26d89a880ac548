#!/usr/bin/env bash
# Shared set-up for play.sh, test.sh and CI: system packages and the .NET SDK check.
# Sourced, not run.

THORNVEY_ROOT="$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)"

# True when a Debian package (or one of a few alternative names) is installed.
thornvey_has_pkg() {
  local p
  for p in "$@"; do
    if dpkg-query -W -f='${Status}' "$p" 2>/dev/null | grep -q "install ok installed"; then return 0; fi
  done
  return 1
}

# Installs the packages that are missing; each argument is "name" or "name|other-name".
# The first name apt knows is installed (library names changed between Debian releases).
thornvey_apt_install() {
  command -v dpkg-query >/dev/null 2>&1 || { echo "setup: not a Debian system; install $* by hand" >&2; return 0; }
  local want=() pkg alt
  local -a alts
  for pkg in "$@"; do
    IFS='|' read -r -a alts <<<"$pkg"
    thornvey_has_pkg "${alts[@]}" || want+=("$pkg")
  done
  [ ${#want[@]} -eq 0 ] && return 0

  local sudo=""
  if [ "$(id -u)" -ne 0 ]; then
    command -v sudo >/dev/null 2>&1 || { echo "setup: missing packages ${want[*]}; run as root or install them" >&2; return 1; }
    sudo="sudo"
  fi
  echo "setup: installing ${want[*]}"
  $sudo apt-get update -qq
  local names=()
  for pkg in "${want[@]}"; do
    IFS='|' read -r -a alts <<<"$pkg"
    local chosen="${alts[0]}"
    for alt in "${alts[@]}"; do
      if apt-cache show "$alt" >/dev/null 2>&1; then chosen="$alt"; break; fi
    done
    names+=("$chosen")
  done
  DEBIAN_FRONTEND=noninteractive $sudo apt-get install -y -qq --no-install-recommends "${names[@]}"
}

# What the window needs: a virtual screen, the GL and X libraries the window library loads at run
# time, sound, and a font for the UI.
thornvey_install_runtime_packages() {
  thornvey_apt_install xvfb xauth libgl1 libglx-mesa0 libgl1-mesa-dri "libasound2t64|libasound2" fonts-dejavu-core \
    libx11-6 libxcursor1 libxrandr2 libxinerama1 libxi6 libxext6 libxrender1
}

thornvey_require_dotnet() {
  if ! command -v dotnet >/dev/null 2>&1; then
    echo "setup: the .NET 10 SDK (dotnet) is needed and was not found on PATH" >&2
    return 1
  fi
  export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1 DOTNET_SKIP_FIRST_TIME_EXPERIENCE=1
}

# Runs a command on the real display, or under a virtual one when there is none.
thornvey_with_display() {
  if [ -n "${DISPLAY:-}" ]; then
    "$@"
  else
    xvfb-run -a -s "-screen 0 1280x720x24" "$@"
  fi
}
