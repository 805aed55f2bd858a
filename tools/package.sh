#!/usr/bin/env bash
# Builds the game's release packages. Each is a self-contained `dotnet publish` of the game (the .NET runtime travels
# with it, so a player needs neither the SDK nor a runtime), compiled ahead of time (ReadyToRun) and not trimmed
# (docs/benchmarks.md, "Release packages", says why), with the game's assets, the font licence and a README.txt:
#   dist/hopstack-VERSION-linux-x64.tar.gz   the game, hopstack.desktop, its icons, install-linux.sh and the start-up
#                                            profile its first start begins from (tools/record-startup-profile.sh)
#   dist/hopstack-VERSION-win-x64.zip        Hopstack.exe with the game's icon, starting without a console window
#   dist/hopstack-VERSION-osx-arm64.zip      Hopstack.app (Info.plist, the icon) for Apple silicon
#   dist/hopstack-VERSION-osx-x64.zip        the same for Intel Macs
# VERSION is the one of Directory.Build.props. The publish output and the unpacked packages stay in dist/work/.
# Usage: tools/package.sh [RID...]   (default: linux-x64 win-x64 osx-arm64 osx-x64)
set -euo pipefail
root="$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)"
rids=("$@")
((${#rids[@]})) || rids=(linux-x64 win-x64 osx-arm64 osx-x64)
export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1
# The texts below hold '&' and '\', which bash would otherwise read in a replacement.
shopt -u patsub_replacement 2>/dev/null || true

project="$root/src/Hopstack.Desktop/Hopstack.Desktop.csproj"
version="$(dotnet msbuild "$project" -getProperty:Version)"
dist="$root/dist"
work="$dist/work"
# Every file of a package gets the time of the commit it was built from, so the same commit packs the same archive.
stamp="$(git -C "$root" log -1 --format=%ct 2>/dev/null || date +%s)"

# README.txt for one platform: $1 the file, $2 the platform's start text, $3 the data folder, $4 the cache folder.
readme() {
  local text
  text="$(<"$root/packaging/readme/README.txt")"
  text="${text//@START@/$(<"$root/packaging/readme/$2")}"
  text="${text//@VERSION@/$version}"
  text="${text//@DATA@/$3}"
  text="${text//@CACHE@/$4}"
  printf '%s\n' "$text" >"$1"
}

for rid in "${rids[@]}"; do
  case "$rid" in
    linux-x64 | win-x64 | osx-arm64 | osx-x64) ;;
    *) echo "package.sh: no package for '$rid'; the platforms are linux-x64, win-x64, osx-arm64 and osx-x64" >&2; exit 2 ;;
  esac
done

rm -rf "$work"
mkdir -p "$work"
for rid in "${rids[@]}"; do
  name="hopstack-$version-$rid"
  publish="$work/publish/$rid"
  echo "package.sh: publishing $name"
  # Each platform's runtime pack and apphost, and the ahead-of-time compiler, come from the NuGet feed on the first
  # run; ASP.NET's packs, which the SDK would fetch as well in case a library wanted them, are left out.
  dotnet publish "$project" -c Release -r "$rid" --self-contained -p:DisableTransitiveFrameworkReferenceDownloads=true \
    -p:PublishReadyToRun=true -p:PublishDocumentationFile=false -p:PublishReferencesDocumentationFiles=false \
    --artifacts-path "$work/artifacts" -o "$publish" -v quiet -nologo

  stage="$work/unpacked/$rid"
  top="$stage/$name"
  mkdir -p "$top"
  cp "$root/src/Hopstack.Game/assets/Fonts/OFL.txt" "$top/OFL.txt"
  case "$rid" in
    linux-*)
      cp -a "$publish/." "$top/"
      readme "$top/README.txt" start-linux.txt \
        '~/.local/share/hopstack (or $XDG_DATA_HOME/hopstack where that is set)' '~/.cache/hopstack'
      cp "$root/packaging/linux/hopstack.desktop" "$top/"
      for size in 16 24 32 48 64 128 256 512; do
        mkdir -p "$top/icons/hicolor/${size}x$size/apps"
        cp "$root/packaging/icons/hopstack-$size.png" "$top/icons/hicolor/${size}x$size/apps/hopstack.png"
      done
      cp "$root/tools/install-linux.sh" "$top/install-linux.sh"
      # The start-up profile a player's very first start begins from, recorded by this package's own game (under Xvfb
      # where there is no display). It names the builds of the assemblies it was recorded with, which the other
      # platforms' packages do not share, and it is the one file that differs from one packing to the next.
      "$root/tools/record-startup-profile.sh" "$top"
      ;;
    win-*)
      cp -a "$publish/." "$top/"
      readme "$top/README.txt" start-windows.txt \
        '%APPDATA%\Hopstack (that is, C:\Users\YOU\AppData\Roaming\Hopstack)' '%LOCALAPPDATA%\Hopstack\Cache'
      # Notepad reads either, older editors only Windows' own line ends.
      sed -i 's/$/\r/' "$top/README.txt"
      ;;
    osx-*)
      contents="$top/Hopstack.app/Contents"
      mkdir -p "$contents/MacOS" "$contents/Resources"
      cp -a "$publish/." "$contents/MacOS/"
      sed "s/@VERSION@/$version/g" "$root/packaging/macos/Info.plist" >"$contents/Info.plist"
      cp "$root/packaging/icons/hopstack.icns" "$contents/Resources/Hopstack.icns"
      readme "$top/README.txt" start-macos.txt \
        '~/Library/Application Support/Hopstack' '~/Library/Caches/Hopstack'
      ;;
  esac

  find "$stage" -exec touch -h -d "@$stamp" {} +
  case "$rid" in
    linux-*)
      archive="$dist/$name.tar.gz"
      tar -C "$stage" --sort=name --owner=0 --group=0 --numeric-owner -czf "$archive" "$name"
      ;;
    *)
      archive="$dist/$name.zip"
      rm -f "$archive"
      (cd "$stage" && zip -q -r -X -y "$archive" "$name")
      ;;
  esac
done

echo "package.sh: packages of Hopstack $version in $dist"
for rid in "${rids[@]}"; do
  name="hopstack-$version-$rid"
  archive="$(ls "$dist/$name".*)"
  awk -v file="$(basename "$archive")" -v packed="$(stat -c %s "$archive")" -v unpacked="$(du -sb "$work/unpacked/$rid" | cut -f1)" \
    'BEGIN { printf "  %-40s %6.1f MB packed, %6.1f MB unpacked\n", file, packed / 1048576, unpacked / 1048576 }'
done
