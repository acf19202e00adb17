#!/usr/bin/env bash
# Builds the game for players: one self-contained folder per platform (the .NET runtime, raylib's native library and
# the game's content inside, nothing else to install), packed under dist/ as a .tar.gz (Linux) or a .zip.
#
#   tools/package.sh                 all three: linux-x64, win-x64, osx-arm64
#   tools/package.sh linux-x64       only the platforms named
#
# The version in the names is $CRAGRUNNER_VERSION, else what git describes, else "dev".
set -euo pipefail
cd "$(dirname "$0")/.."

version="${CRAGRUNNER_VERSION:-$(git describe --tags --always --dirty 2>/dev/null || echo dev)}"
case "$version" in
  *[!A-Za-z0-9._-]*) echo "package: the version '$version' may hold only letters, digits, '.', '_' and '-'" >&2; exit 2 ;;
esac

targets=("$@")
if [ ${#targets[@]} -eq 0 ]; then
  targets=(linux-x64 win-x64 osx-arm64)
fi

for rid in "${targets[@]}"; do
  case "$rid" in
    linux-x64 | win-x64 | osx-arm64) ;;
    *) echo "package: there is no build for '$rid'; the platforms are linux-x64, win-x64 and osx-arm64" >&2; exit 2 ;;
  esac
done

# The icons are painted by the game itself (its --icon), by a build for this machine, so every release carries the
# picture the window shows.
icons="$PWD/dist/icons"
mkdir -p "$icons"
dotnet build src/Cragrunner.Desktop -c Release --nologo -v quiet
host=src/Cragrunner.Desktop/bin/Release/net10.0/Cragrunner.Desktop.dll
for format in png ico icns; do
  dotnet "$host" --icon "$icons/cragrunner.$format"
done

for rid in "${targets[@]}"; do
  name="cragrunner-$version-$rid"
  out="dist/$name"
  rm -rf "$out" "dist/$name.tar.gz" "dist/$name.zip"
  echo "package: building $name"
  dotnet publish src/Cragrunner.Desktop -c Release -r "$rid" --self-contained true -p:DebugType=none \
    -p:CragrunnerIcon="$icons/cragrunner.ico" -o "$out" --nologo -v quiet
  cp tools/packaging/PLAYING.txt "$out/"

  case "$rid" in
    linux-x64)
      cp "$icons/cragrunner.png" tools/packaging/cragrunner.desktop "$out/"
      install -m 755 tools/packaging/cragrunner tools/packaging/install-desktop-entry.sh "$out/"
      tar -C dist -czf "dist/$name.tar.gz" "$name"
      echo "package: dist/$name.tar.gz"
      ;;
    osx-arm64)
      # A macOS application is a folder of its own: the program and everything beside it under Contents/MacOS.
      contents="$out/Cragrunner.app/Contents"
      mkdir -p "$contents/MacOS" "$contents/Resources"
      find "$out" -mindepth 1 -maxdepth 1 ! -name Cragrunner.app ! -name PLAYING.txt -exec mv {} "$contents/MacOS/" \;
      cp "$icons/cragrunner.icns" "$contents/Resources/"
      sed "s/@VERSION@/$version/" tools/packaging/Info.plist > "$contents/Info.plist"
      (cd dist && zip -qry "$name.zip" "$name")
      echo "package: dist/$name.zip"
      ;;
    *)
      (cd dist && zip -qr "$name.zip" "$name")
      echo "package: dist/$name.zip"
      ;;
  esac
done
