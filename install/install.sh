#!/bin/sh
# Builds a self-contained Linux release (ReadyToRun) into PREFIX/lib/vantrel and adds the menu entry and icon.
# usage: install/install.sh [PREFIX]     (default ~/.local)
set -eu
here=$(cd "$(dirname "$0")" && pwd)
prefix=${1:-"$HOME/.local"}
dotnet publish "$here/../src/Vantrel/Vantrel.csproj" -c Release -r linux-x64 --self-contained \
    -p:PublishReadyToRun=true -o "$prefix/lib/vantrel"
mkdir -p "$prefix/bin"
ln -sf "$prefix/lib/vantrel/Vantrel" "$prefix/bin/vantrel"
dotnet run -c Release --project "$here/Vantrel.Install" -- "$prefix/lib/vantrel/Vantrel" "$prefix"
