// Installs the font packages in fonts/ when node_modules is missing or older than the lockfile.
// Several builds may start at once (the IDE, a test run, a second shell), so the install runs
// under a lock folder and checks the stamp again once it holds the lock.
import { execSync } from "node:child_process";
import fs from "node:fs";
import path from "node:path";

const fontsDir = path.resolve(process.argv[2] ?? ".");
const lockFile = path.join(fontsDir, "package-lock.json");
const modules = path.join(fontsDir, "node_modules");
const stamp = path.join(modules, ".brindlewood-fonts.stamp");
const lockDir = path.join(fontsDir, ".install.lock");
const staleMs = 10 * 60 * 1000;
const required = process.argv.slice(3).map((p) => path.resolve(fontsDir, p));

function mtime(p) {
  try { return fs.statSync(p).mtimeMs; } catch { return -1; }
}

function upToDate() {
  const s = mtime(stamp);
  return s >= 0 && s >= mtime(lockFile) && s >= mtime(path.join(fontsDir, "package.json"))
    && required.every((f) => fs.existsSync(f));
}

function sleep(ms) {
  Atomics.wait(new Int32Array(new SharedArrayBuffer(4)), 0, 0, ms);
}

function acquire() {
  for (;;) {
    try {
      fs.mkdirSync(lockDir);
      return;
    } catch (e) {
      if (e.code !== "EEXIST") throw e;
      // A build killed mid-install leaves its lock behind; take it over after a while.
      const age = Date.now() - mtime(lockDir);
      if (mtime(lockDir) >= 0 && age > staleMs) {
        fs.rmSync(lockDir, { recursive: true, force: true });
        continue;
      }
      sleep(500);
    }
  }
}

// npm unpacks files with a fixed 1985 timestamp; give them the install time so that
// PreserveNewest copies a changed font over the old one in the output folders.
function touchAll(dir, now) {
  for (const entry of fs.readdirSync(dir, { withFileTypes: true })) {
    const p = path.join(dir, entry.name);
    if (entry.isDirectory()) touchAll(p, now);
    else if (entry.isFile()) fs.utimesSync(p, now, now);
  }
}

if (!upToDate()) {
  acquire();
  try {
    if (!upToDate()) {
      console.log("fonts: npm ci in " + fontsDir);
      execSync("npm ci --no-audit --no-fund", { cwd: fontsDir, stdio: "inherit" });
      const missing = required.filter((f) => !fs.existsSync(f));
      if (missing.length > 0) {
        console.error("fonts: the packages lack " + missing.join(", "));
        process.exit(1);
      }
      const now = new Date();
      touchAll(modules, now);
      fs.writeFileSync(stamp, now.toISOString() + "\n");
    }
  } finally {
    fs.rmSync(lockDir, { recursive: true, force: true });
  }
}
