/*
 * Carries one row of the JSON text table; LanguageManager finds it by code and shows the column
 * for the current language number.
 */
#pragma warning disable IDE1006 // Member names are fixed by the text table's format.

/// <summary>One text of the text table in every language.</summary>
public sealed class LanguageData
{
    /// <summary>
    /// Matched exactly, including case.
    /// </summary>
    public string explainCode = string.Empty;
    public string kr = string.Empty;
    /// <summary>
    /// Also read for numbers without a column, such as 1 (Arabic).
    /// </summary>
    public string en = string.Empty;
    /// <summary>
    /// Read for language number 40, chn_b for 41.
    /// </summary>
    public string chn_z = string.Empty;
    public string chn_b = string.Empty;
    public string japanese = string.Empty;
    public string vietnamese = string.Empty;
    public string Portuguese = string.Empty;
    public string Spanish = string.Empty;
    public string French = string.Empty;
    public string German = string.Empty;
    public string Russain = string.Empty;
    public string Indonesian = string.Empty;
    public string Thai = string.Empty;
}
