#!/bin/sh
# Builds the game as one native Linux executable (Native AOT, trimmed; beside it the window library's own native
# library and vantrel-table, which hosts and joins tables) into PREFIX/lib/vantrel and adds the menu entry and icon.
# usage: install/install.sh [PREFIX]     (default ~/.local)
# VANTREL_READY_TO_RUN=1 builds the self-contained ReadyToRun build instead (the .NET runtime beside the game).
set -eu
here=$(cd "$(dirname "$0")" && pwd)
prefix=${1:-"$HOME/.local"}
if [ "${VANTREL_READY_TO_RUN:-}" = 1 ]; then
    build="--self-contained -p:PublishAot=false -p:PublishReadyToRun=true"
else
    build="-p:PublishAot=true"
fi
# Another build's files (a ReadyToRun build's runtime, say) must not linger beside the new executable.
rm -rf "$prefix/lib/vantrel"
# shellcheck disable=SC2086
dotnet publish "$here/../src/Vantrel/Vantrel.csproj" -c Release -r linux-x64 $build -o "$prefix/lib/vantrel"
# Host and join run as vantrel-table beside the native game (the same code with the server and the network client),
# so the game's own executable and start stay small; the ReadyToRun build holds them itself.
[ "${VANTREL_READY_TO_RUN:-}" = 1 ] || dotnet publish "$here/../src/Vantrel/Vantrel.csproj" -c Release -r linux-x64 $build \
    -p:VantrelTableProgram=true -o "$prefix/lib/vantrel"
# The native build's debugging symbols (and the managed ones it was made from) are for a developer, not the game.
[ "${VANTREL_READY_TO_RUN:-}" = 1 ] || rm -f "$prefix/lib/vantrel/"*.dbg "$prefix/lib/vantrel/"*.pdb
mkdir -p "$prefix/bin"
ln -sf "$prefix/lib/vantrel/Vantrel" "$prefix/bin/vantrel"
dotnet run -c Release --project "$here/Vantrel.Install" -- "$prefix/lib/vantrel/Vantrel" "$prefix"
