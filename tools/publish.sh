#!/usr/bin/env bash
# Publishes the program for players: a self-contained, ahead-of-time compiled build per system, with no debug
# symbols, the icon in the system's formats and the third-party notices.
#   tools/publish.sh [RID...]        default: linux-x64 win-x64 osx-arm64
# Writes artifacts/publish/chieubai-RID/ and an archive of it beside (.tar.gz for Linux, .zip otherwise).
# A system that fails to build is named with the reason, the others go on; the exit code is then 1.
set -uo pipefail
cd "$(dirname "$0")/.."
rids=("$@")
((${#rids[@]})) || rids=(linux-x64 win-x64 osx-arm64)

out=artifacts/publish
mkdir -p "$out"
log() { echo "publish: $*"; }

packages=$(dotnet nuget locals global-packages --list | sed -n 's/^global-packages: *//p')
packages=${packages%/}
[ -d "$packages" ] || { log "no NuGet package folder found"; exit 2; }

dotnet build tools/release -c Release --nologo -v quiet >"$out/release-tool.log" 2>&1 \
  || { cat "$out/release-tool.log" >&2; log "the release tool did not build"; exit 1; }
release() { dotnet tools/release/bin/Release/net10.0/release.dll "$@"; }
icons=$out/icons
release icons assets/Images/app/app_icon.svg "$icons" >/dev/null || { log "the icon was not drawn"; exit 1; }

# The Linux folder: the program, its desktop entry, the icon at the sizes of the hicolor theme.
linux_extras() {
  local dir=$1
  cp "$icons/app-256.png" "$dir/chieubai.png"
  for size in 16 24 32 48 64 128 256 512; do
    mkdir -p "$dir/icons/hicolor/${size}x$size/apps"
    cp "$icons/app-$size.png" "$dir/icons/hicolor/${size}x$size/apps/chieubai.png"
  done
  cat >"$dir/chieubai.desktop" <<'EOF'
[Desktop Entry]
Type=Application
Version=1.0
Name=Chiếu Bài
GenericName=Card games
GenericName[vi]=Trò chơi bài
Comment=Vietnamese card and casino games against computer players
Comment[vi]=Tiến lên, Sâm lốc, Tá lả, Ba Cây, Bầu Cua và nhiều trò khác
Exec=chieubai
TryExec=chieubai
Icon=chieubai
Terminal=false
Categories=Game;CardGame;
Keywords=cards;tien len;sam;ta la;ba cay;bau cua;
StartupWMClass=chieubai
EOF
}

# The macOS bundle: the published folder becomes Contents/MacOS, the icon Contents/Resources.
mac_bundle() {
  local dir=$1 app=$1/ChieuBai.app
  mkdir -p "$app/Contents/Resources"
  mv "$dir/program" "$app/Contents/MacOS"
  cp "$icons/app.icns" "$app/Contents/Resources/chieubai.icns"
  cat >"$app/Contents/Info.plist" <<'EOF'
<?xml version="1.0" encoding="UTF-8"?>
<!DOCTYPE plist PUBLIC "-//Apple//DTD PLIST 1.0//EN" "http://www.apple.com/DTDs/PropertyList-1.0.dtd">
<plist version="1.0">
<dict>
  <key>CFBundleName</key><string>Chiếu Bài</string>
  <key>CFBundleDisplayName</key><string>Chiếu Bài</string>
  <key>CFBundleIdentifier</key><string>vn.chieubai</string>
  <key>CFBundleExecutable</key><string>chieubai</string>
  <key>CFBundleIconFile</key><string>chieubai.icns</string>
  <key>CFBundlePackageType</key><string>APPL</string>
  <key>CFBundleShortVersionString</key><string>1.0</string>
  <key>CFBundleVersion</key><string>1</string>
  <key>LSMinimumSystemVersion</key><string>12.0</string>
  <key>LSApplicationCategoryType</key><string>public.app-category.card-games</string>
  <key>NSHighResolutionCapable</key><true/>
</dict>
</plist>
EOF
  cp "$dir/THIRD-PARTY-NOTICES.txt" "$app/Contents/Resources/"
}

failed=()
for rid in "${rids[@]}"; do
  dir=$out/chieubai-$rid
  rm -rf "$dir" "$out/chieubai-$rid".*
  log "$rid ..."
  start=$SECONDS
  if ! dotnet publish src/desktop/ChieuBai.Desktop.csproj -c Release -r "$rid" -o "$dir/program" --nologo -v quiet \
       -p:AppIcon="$PWD/$icons/app.ico" >"$out/$rid.log" 2>&1; then
    reason=$(grep -m 3 -E "error [A-Z]+[0-9]+" "$out/$rid.log" | sed 's/^ *//')
    log "$rid: not built: ${reason:-see $out/$rid.log}"
    failed+=("$rid")
    continue
  fi
  symbols=$(find "$dir/program" -name '*.pdb' -o -name '*.dbg' -o -name '*.dwarf' | head -n 3)
  [ -z "$symbols" ] || { log "$rid: debug symbols were published: $symbols"; failed+=("$rid"); continue; }
  if ! release notices "$dir/program/chieubai.deps.json" "$packages" "$dir/program/Fonts" "$dir/THIRD-PARTY-NOTICES.txt" >/dev/null; then
    log "$rid: the notices could not be written"; failed+=("$rid"); continue
  fi
  case $rid in
    linux-*)
      mv "$dir/program"/* "$dir/" && rmdir "$dir/program"
      linux_extras "$dir"
      tar -C "$out" -czf "$out/chieubai-$rid.tar.gz" "chieubai-$rid" ;;
    win-*)
      mv "$dir/program"/* "$dir/" && rmdir "$dir/program"
      cp "$icons/app.ico" "$dir/chieubai.ico"
      (cd "$out" && python3 -m zipfile -c "chieubai-$rid.zip" "chieubai-$rid") ;;
    osx-*)
      mac_bundle "$dir"
      rm "$dir/THIRD-PARTY-NOTICES.txt"
      (cd "$dir" && python3 -m zipfile -c "../chieubai-$rid.zip" ChieuBai.app) ;;
  esac
  log "$rid: $dir ($(du -sh "$dir" | cut -f1), $((SECONDS - start)) s)"
done

if ((${#failed[@]})); then log "not published: ${failed[*]}"; exit 1; fi
