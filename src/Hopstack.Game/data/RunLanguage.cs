/// <summary>The language chosen for one run (see <see cref="LanguageManager.UseForThisRun"/>), held in an engine slot.</summary>
internal sealed record RunLanguage(int LangCode);
