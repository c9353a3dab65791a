// Runs `npm ci` when node_modules was not installed from the present lock file.
// Projects build in parallel and `npm ci` empties node_modules first, so one process installs at a time.
import { spawnSync } from "node:child_process";
import { createHash } from "node:crypto";
import fs from "node:fs";
import path from "node:path";
import { setTimeout as sleep } from "node:timers/promises";
import { fileURLToPath } from "node:url";

const RETRY_MILLISECONDS = 200;
const ABANDONED_AFTER_MILLISECONDS = 10 * 60 * 1000;

const root = fileURLToPath(new URL("..", import.meta.url));
const stampFile = path.join(root, "node_modules", ".restored");
const turnFile = path.join(root, "artifacts", "npm-restore.pid");

function isRunning(pid) {
  try {
    return process.kill(pid, 0);
  } catch (error) {
    return error.code === "EPERM";
  }
}

// An interrupted build leaves its file behind.
function isTurnAbandoned() {
  try {
    const owner = Number(fs.readFileSync(turnFile, "utf8"));
    const age = Date.now() - fs.statSync(turnFile).mtimeMs;
    return (owner > 0 && !isRunning(owner)) || age > ABANDONED_AFTER_MILLISECONDS;
  } catch (error) {
    if (error.code === "ENOENT") return false;
    throw error;
  }
}

async function takeTurn() {
  fs.mkdirSync(path.dirname(turnFile), { recursive: true });
  for (;;) {
    try {
      return fs.writeFileSync(turnFile, String(process.pid), { flag: "wx" });
    } catch (error) {
      if (error.code !== "EEXIST") throw error;
    }
    if (isTurnAbandoned()) fs.rmSync(turnFile, { force: true });
    else await sleep(RETRY_MILLISECONDS);
  }
}

// `dotnet run` shows nothing of what a build prints, so a person waiting on a first build is told on the terminal.
function tell(line) {
  try {
    const terminal = fs.openSync(process.platform === "win32" ? "CONOUT$" : "/dev/tty", "w");
    fs.writeSync(terminal, line + "\n");
    fs.closeSync(terminal);
  } catch {
    console.log(line);
  }
}

function restore() {
  const lock = fs.readFileSync(path.join(root, "package-lock.json"));
  const wanted = createHash("sha256").update(lock).digest("hex");
  const installed = fs.existsSync(stampFile) ? fs.readFileSync(stampFile, "utf8") : null;
  if (installed !== wanted) {
    tell("Installing the npm packages of package-lock.json: the fonts, the glyphs and the schema compiler…");
    const command = "npm ci --no-audit --no-fund --ignore-scripts --loglevel=error";
    if (spawnSync(command, { cwd: root, shell: true, stdio: "inherit" }).status !== 0) {
      console.error("package-lock.json : error : `npm ci` failed. Is npm installed, and is its registry reachable?");
      return false;
    }
  }
  fs.writeFileSync(stampFile, wanted);
  return true;
}

await takeTurn();
try {
  process.exitCode = restore() ? 0 : 1;
} finally {
  fs.rmSync(turnFile, { force: true });
}
