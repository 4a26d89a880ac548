#!/usr/bin/env bash
# Runs the game: installs what the window needs, builds, and starts it (under a virtual screen when there is no display).
# Arguments go to the game, e.g. ./scripts/play.sh --scene 2
set -euo pipefail
source "$(dirname "${BASH_SOURCE[0]}")/setup.sh"

thornvey_install_runtime_packages
thornvey_require_dotnet

# The publisher layer's info lines (its whole start-up) reach the console.
export QUORVALE_logLevel="${QUORVALE_logLevel:-Info}"
# The desktop's ad stand-in shows a placeholder for any ad unit id; these are not real ids.
export QUORVALE_AOS_IS_AdUnitID="${QUORVALE_AOS_IS_AdUnitID:-desktop-placeholder-interstitial}"
export QUORVALE_AOS_RV_AdUnitID="${QUORVALE_AOS_RV_AdUnitID:-desktop-placeholder-rewarded}"
export THORNVEY_SECOND_BANNER_AdUnitID="${THORNVEY_SECOND_BANNER_AdUnitID:-desktop-placeholder-second-banner}"

cd "$THORNVEY_ROOT"
dotnet build src/Thornvey.Desktop -c Release -nologo -v quiet -clp:ErrorsOnly
thornvey_with_display dotnet src/Thornvey.Desktop/bin/Release/net10.0/Thornvey.Desktop.dll "$@"
