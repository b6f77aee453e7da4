#!/usr/bin/env python3
"""Packs a folder of content into an update archive and prints its version line.

Layout of the folder: every folder that holds files is one bundle, named by its
path (content/SpriteAtlases/Common1Atlas/coin.png is the sprite "coin" of the
bundle "SpriteAtlases/Common1Atlas"). Bundles hold PNG and WAV files only.

    tools/pack-content.py FOLDER --id 2 --app 1 --out DIR [--base "android;1;1=0;"]

writes DIR/update<ID>.zip (the bundles and the bundle list "android") and
DIR/versionData.txt, the version line with the new id and the archive's size.
The bundle list an archive carries replaces the game's whole list, so it names
every bundle packed so far: the list is kept as DIR/android and grows with each
archive packed into the same DIR.
"""
import argparse
import io
import json
import os
import sys
import zipfile

ALLOWED = (".png", ".wav")


def bundles_of(folder):
    found = {}
    for here, _dirs, files in os.walk(folder):
        assets = sorted(f for f in files if f.lower().endswith(ALLOWED))
        if assets:
            name = os.path.relpath(here, folder).replace(os.sep, "/")
            found[name] = [os.path.join(here, f) for f in assets]
    return found


def bundle_bytes(files):
    data = io.BytesIO()
    with zipfile.ZipFile(data, "w", zipfile.ZIP_STORED) as z:
        for path in files:
            z.write(path, os.path.basename(path))
    return data.getvalue()


def main():
    parser = argparse.ArgumentParser(description=__doc__, formatter_class=argparse.RawDescriptionHelpFormatter)
    parser.add_argument("folder")
    parser.add_argument("--id", type=int, required=True, help="the new bundle id (above every id the game has)")
    parser.add_argument("--app", type=int, default=1, help="the application version")
    parser.add_argument("--base", default="android;1;1=0;", help="the version line to add the new id to")
    parser.add_argument("--out", required=True)
    args = parser.parse_args()

    bundles = bundles_of(args.folder)
    if not bundles:
        sys.exit("no PNG or WAV files found")
    os.makedirs(args.out, exist_ok=True)
    archive = os.path.join(args.out, f"update{args.id}.zip")
    kept = os.path.join(args.out, "android")
    listed = {}
    if os.path.exists(kept):
        with open(kept, encoding="utf-8") as f:
            listed = json.load(f).get("bundles", {})
    listed.update({name: [] for name in bundles})
    manifest = json.dumps({"bundles": listed}, indent=1)
    with zipfile.ZipFile(archive, "w", zipfile.ZIP_DEFLATED) as z:
        for name, files in bundles.items():
            z.writestr(name, bundle_bytes(files))
        z.writestr("android", manifest)
    with open(kept, "w", encoding="utf-8") as f:
        f.write(manifest)

    fields = args.base.split(";")
    entries = [e for e in fields[2].split(",") if e] if len(fields) > 2 else []
    entries.append(f"{args.id}={os.path.getsize(archive)}")
    line = f"android;{args.app};{','.join(entries)};"
    with open(os.path.join(args.out, "versionData.txt"), "w", encoding="utf-8") as f:
        f.write(line)
    print(line)


if __name__ == "__main__":
    main()
