# Taking turns at the build folder (artifacts/), for the commands that build into it and run from it: tools/launch and ./test
# source this file. Two locks, held with flock:
# - artifacts/.build.lock, held by whoever builds, so that two builds never write the folder at once;
# - artifacts/.run.lock, held shared for every program that runs from the folder, and alone by a build. The command that runs the
#   program holds it (./test in its own shell; tools/launch in a small process that lasts as long as the program that it became),
#   and not the program: what a program starts may outlive it (a display server that no window ever reached).
# A build that has nothing to do writes nothing, so while programs run from the folder it is skipped when no source is newer than
# the last build of the same kind; when one is, the build waits, and says so, until they end.
# Where flock is missing, the commands build and run as they would alone.

# build_in_turn KIND SOURCE... -- COMMAND...: runs the build COMMAND in its turn, and leaves this shell holding the run lock shared
# on descriptor 9 for what it runs next. KIND names what the command builds (each kind keeps the time of its last build); the
# SOURCEs are the files and folders whose change it builds. Sets build_alone to 1 when no other program ran from the folder then.
build_in_turn() {
  local kind=$1 sources=() artifacts
  shift
  while [[ $1 != -- ]]; do
    sources+=("$1")
    shift
  done
  shift
  artifacts=$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)/artifacts
  build_alone=1
  run_lock_held=0
  if ! command -v flock >/dev/null; then
    "$@"
    return
  fi
  mkdir -p "$artifacts/built"
  local built=$artifacts/built/$kind run_lock=$artifacts/.run.lock
  exec 8>"$artifacts/.build.lock" 9>"$run_lock"
  if ! flock -n 8; then
    echo "Waiting for another build in this folder to end." >&2
    flock 8
  fi
  if ! flock -n -x 9; then
    build_alone=0
    if [[ -e $built && -z $(find "${sources[@]}" -newer "$built" -print -quit 2>/dev/null) ]]; then
      # Nothing changed since the build that the running programs came from.
      flock -s 9
      exec 8>&-
      run_lock_held=1
      return
    fi
    echo "These programs run from this build folder, and the build would change files under them:" >&2
    running_from "$run_lock" >&2
    echo "It goes on when they end (Ctrl+C stops)." >&2
    flock -x 9
  fi
  # The build's own servers outlive it, and must not keep the locks.
  touch "$built.next"
  "$@" 8>&- 9>&-
  mv -f "$built.next" "$built"
  # Another build can take the run lock only after the build lock, so nothing slips in between these two.
  flock -s 9
  exec 8>&-
  run_lock_held=1
}

# keep_run_lock: before this shell becomes the program (exec ... 9>&-), leaves the run lock with a process of its own that ends
# within a second of the program.
keep_run_lock() {
  ((run_lock_held)) || return 0
  (while kill -0 $$ 2>/dev/null; do sleep 1 9>&-; done) </dev/null >/dev/null 2>&1 &
}

# running_from LOCK: lists the processes, other than this shell, that have LOCK open. They are found before anything else is
# started here, since every process that this shell starts holds it too while it runs.
running_from() {
  local descriptors descriptor pid pids=()
  descriptors=$(find /proc/[0-9]*/fd -maxdepth 1 -lname "$1" 2>/dev/null) || true
  for descriptor in $descriptors; do
    pid=${descriptor#/proc/}
    pid=${pid%%/*}
    if [[ $pid != "$$" && " ${pids[*]} " != *" $pid "* ]]; then
      pids+=("$pid")
    fi
  done
  for pid in "${pids[@]}"; do
    # A launch's keeper stands for the program that the launch became, its parent.
    if [[ $(tr '\0' ' ' <"/proc/$pid/cmdline" 2>/dev/null) == *tools/launch* ]]; then
      pid=$(sed -n 's/^PPid:\s*//p' "/proc/$pid/status" 2>/dev/null)
    fi
    if [[ -n $pid && -r /proc/$pid/cmdline ]]; then
      echo "  $pid $(tr '\0' ' ' <"/proc/$pid/cmdline" 2>/dev/null | cut -c1-160)"
    fi
  done
}
