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

// The dotnet command, such as `dotnet run`, that started this build, among this process's ancestors: only Linux lets a
// process reach another one's output by a path. Lines go there only if they cannot be overwritten: a pipe or a terminal
// takes lines from anyone, a file only when the launcher appends to it.
const APPEND_FLAG = 0o2000;

function launchersOutput() {
  if (process.platform !== "linux") return null;
  try {
    for (let pid = process.ppid; pid > 1; ) {
      const [host, command] = fs.readFileSync(`/proc/${pid}/cmdline`, "utf8").split("\0");
      if (path.basename(host) === "dotnet" && command && command !== "exec" && !command.endsWith(".dll")) {
        const output = fs.readlinkSync(`/proc/${pid}/fd/1`);
        if (!output.startsWith("/") || output.startsWith("/dev/")) return `/proc/${pid}/fd/1`;
        const flags = fs.readFileSync(`/proc/${pid}/fdinfo/1`, "utf8").match(/^flags:\s*([0-7]+)/m);
        return flags && parseInt(flags[1], 8) & APPEND_FLAG ? `/proc/${pid}/fd/1` : null;
      }
      // The program's name comes in brackets and may hold spaces and brackets of its own; the fields after it cannot.
      const status = fs.readFileSync(`/proc/${pid}/stat`, "utf8");
      pid = Number(status.slice(status.lastIndexOf(")") + 1).trim().split(/\s+/)[1]);
    }
  } catch {
    // A process on the way up ended while it was read.
  }
  return null;
}

// `dotnet run` shows nothing of what a build prints, so a person waiting on a first build is told where the command
// that started it writes, be it a terminal, a pipe to an editor or a log; failing that, on the terminal.
function tell(line) {
  const places = [
    [launchersOutput(), "a"],
    [process.platform === "win32" ? "CONOUT$" : "/dev/tty", "w"],
  ];
  for (const [place, flags] of places) {
    if (!place) continue;
    try {
      const output = fs.openSync(place, flags);
      fs.writeSync(output, line + "\n");
      fs.closeSync(output);
      return;
    } catch {
      // Not there; try the next.
    }
  }
  console.log(line);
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
