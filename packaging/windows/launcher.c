/*
 * Xiangqi.exe: the program a Windows player starts. It starts the game (xiangqi-game.exe beside
 * it) with DOTNET_EnableDiagnostics=0, so the .NET runtime opens no diagnostics pipe (the runtime
 * reads the variable only from the environment), passes the command line on unchanged and
 * returns the game's exit code. A window program: no console opens behind it.
 */
#define WIN32_LEAN_AND_MEAN
#include <windows.h>
#include <wchar.h>

#define GAME_NAME L"xiangqi-game.exe"

/* The command line after the program's own name, as Windows splits it (a quoted name may hold spaces). */
static const wchar_t *arguments_after_name(const wchar_t *line)
{
    if (*line == L'"') {
        line++;
        while (*line && *line != L'"') line++;
        if (*line) line++;
    } else {
        while (*line && *line != L' ' && *line != L'\t') line++;
    }
    while (*line == L' ' || *line == L'\t') line++;
    return line;
}

static int refuse(const wchar_t *what, const wchar_t *path)
{
    wchar_t text[2 * MAX_PATH + 200];
    swprintf(text, sizeof text / sizeof *text, L"%ls\n%ls\n(Windows error %lu)", what, path, GetLastError());
    MessageBoxW(NULL, text, L"Xiangqi", MB_OK | MB_ICONERROR);
    return 1;
}

int WINAPI wWinMain(HINSTANCE instance, HINSTANCE previous, PWSTR unused, int show)
{
    (void)instance; (void)previous; (void)unused; (void)show;
    wchar_t game[MAX_PATH];
    DWORD length = GetModuleFileNameW(NULL, game, MAX_PATH);
    if (length == 0 || length >= MAX_PATH) return refuse(L"The game's folder could not be found.", L"");
    wchar_t *slash = wcsrchr(game, L'\\');
    size_t folder = slash ? (size_t)(slash - game) + 1 : 0;
    if (folder + wcslen(GAME_NAME) >= MAX_PATH) return refuse(L"The game's folder is too deep.", game);
    wcscpy(game + folder, GAME_NAME);

    const wchar_t *rest = arguments_after_name(GetCommandLineW());
    size_t size = wcslen(game) + wcslen(rest) + 4;
    wchar_t *line = HeapAlloc(GetProcessHeap(), 0, size * sizeof *line);
    if (!line) return refuse(L"Out of memory.", L"");
    swprintf(line, size, *rest ? L"\"%ls\" %ls" : L"\"%ls\"", game, rest);

    SetEnvironmentVariableW(L"DOTNET_EnableDiagnostics", L"0");
    /* The game ends with the launcher: closing it (or ending it in the task manager) ends the game too. */
    HANDLE job = CreateJobObjectW(NULL, NULL);
    if (job) {
        JOBOBJECT_EXTENDED_LIMIT_INFORMATION limits = {0};
        /* Programs the game starts in turn (a browser for a link) stay out of it. */
        limits.BasicLimitInformation.LimitFlags = JOB_OBJECT_LIMIT_KILL_ON_JOB_CLOSE | JOB_OBJECT_LIMIT_SILENT_BREAKAWAY_OK;
        SetInformationJobObject(job, JobObjectExtendedLimitInformation, &limits, sizeof limits);
    }
    /* The standard handles go on, so that "Xiangqi.exe --version > file" still writes the file. */
    STARTUPINFOW startup = {0};
    startup.cb = sizeof startup;
    startup.dwFlags = STARTF_USESTDHANDLES;
    startup.hStdInput = GetStdHandle(STD_INPUT_HANDLE);
    startup.hStdOutput = GetStdHandle(STD_OUTPUT_HANDLE);
    startup.hStdError = GetStdHandle(STD_ERROR_HANDLE);
    PROCESS_INFORMATION process;
    if (!CreateProcessW(game, line, NULL, NULL, TRUE, CREATE_SUSPENDED, NULL, NULL, &startup, &process))
        return refuse(L"The game could not be started:", game);
    if (job) AssignProcessToJobObject(job, process.hProcess);
    ResumeThread(process.hThread);
    CloseHandle(process.hThread);
    WaitForSingleObject(process.hProcess, INFINITE);
    DWORD code = 1;
    GetExitCodeProcess(process.hProcess, &code);
    CloseHandle(process.hProcess);
    return (int)code;
}
