# What ./run, ./test and ./dev share. They set $root first.

PLAY_PACKAGES=(fonts-quicksand fonts-wqy-microhei libfontconfig1 libgl1 libgl1-mesa-dri libglx-mesa0
  libx11-6 libxcursor1 libxi6 libxinerama1 libxrandr2)
SCREEN_PACKAGES=(xvfb xauth)

export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

# For runs that play many games on every core at once: a heap for each core, no background collector, and a first
# generation (768 MiB a heap) large enough that the games seldom stop one another to collect.
ALL_CORES_GC=(DOTNET_gcServer=1 DOTNET_gcConcurrent=0 DOTNET_GCDynamicAdaptationMode=0 DOTNET_GCgen0size=0x30000000)

# The same for the developers' runs of many games, where only their speed counts. The game's own settings cap the
# first generation at 4 MiB, for short pauses, and the program's cap outweighs the size above; the cap read from the
# environment, by this name alone, outweighs the program's. At 256 MiB a heap the games seldom stop one another.
MANY_GAMES_GC=("${ALL_CORES_GC[@]}" DOTNET_GCGen0MaxBudget=0x10000000)

# Installs the Debian packages that are missing, or says how to. Other systems are left to their owner.
need_packages() {
  command -v dpkg-query >/dev/null || return 0
  local missing=() package
  for package in "$@"; do
    [[ $(dpkg-query -W -f='${Status}' "$package" 2>/dev/null) == *"ok installed"* ]] || missing+=("$package")
  done
  [ ${#missing[@]} -gt 0 ] || return 0

  local as_root=()
  if [ "$(id -u)" -ne 0 ]; then
    if ! sudo -n true 2>/dev/null; then
      echo "Some system packages are missing. Run this, then try again:" >&2
      echo "  sudo apt-get update && sudo apt-get install -y ${missing[*]}" >&2
      exit 1
    fi
    as_root=(sudo)
  fi
  echo "Installing ${missing[*]}" >&2
  "${as_root[@]}" apt-get update -qq
  "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq "${missing[@]}" >/dev/null
}

# Builds a project in a configuration, and says nothing unless that fails.
build() {
  local output
  if ! output=$(dotnet build "$root/$1" --configuration "$2" --verbosity quiet -consoleLoggerParameters:NoSummary 2>&1); then
    echo "$output" >&2
    exit 1
  fi
}

# Publishes a program in release, and prints the folder it is in. On Linux it is compiled ahead of time, so that
# neither its start nor the first time a popup opens waits on the JIT; elsewhere it is only built.
publish() {
  local runtime
  case "$(uname -s)-$(uname -m)" in
    Linux-x86_64) runtime=linux-x64 ;;
    Linux-aarch64) runtime=linux-arm64 ;;
    *)
      build "$1" Release
      echo "$root/artifacts/bin/$(basename "$1")/release"
      return
      ;;
  esac
  local output
  if ! output=$(dotnet publish "$root/$1" --configuration Release --runtime "$runtime" --self-contained false \
    -p:PublishReadyToRun=true --verbosity quiet -consoleLoggerParameters:NoSummary 2>&1); then
    echo "$output" >&2
    exit 1
  fi
  echo "$root/artifacts/publish/$(basename "$1")/release_$runtime"
}

on_a_virtual_screen() {
  xvfb-run --auto-servernum --server-num=$((100 + RANDOM % 800)) --server-args="-screen 0 2560x1920x24" "$@"
}

on_a_screen() {
  if [ -n "${DISPLAY:-}" ] || ! command -v xvfb-run >/dev/null; then "$@"; else on_a_virtual_screen "$@"; fi
}
