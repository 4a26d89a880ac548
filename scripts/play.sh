#!/usr/bin/env bash
# Runs the game: installs what the window needs, builds, and starts it (under a virtual screen when there is no display).
# Arguments go to the game, e.g. ./scripts/play.sh --scene 2
set -euo pipefail
source "$(dirname "${BASH_SOURCE[0]}")/setup.sh"

thornvey_install_runtime_packages
thornvey_require_dotnet

cd "$THORNVEY_ROOT"
dotnet build src/Thornvey.Desktop -c Release -nologo -v quiet -clp:ErrorsOnly
thornvey_with_display dotnet src/Thornvey.Desktop/bin/Release/net10.0/Thornvey.Desktop.dll "$@"
