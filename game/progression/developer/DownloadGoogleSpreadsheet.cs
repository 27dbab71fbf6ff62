namespace Wendlestrut.Progression;

/// <summary>Where authored tables are kept. The game only carries the addresses; it never downloads them.</summary>
public static class DownloadGoogleSpreadsheet
{
    public interface ISpreadSheetDownloadTableListener;

    public class SpreadSheetData
    {
        public string Name { get; set; } = "";
        public string Key { get; set; } = "";
        public string Gid { get; set; } = "";
        public string StartValue { get; set; } = "";
        public int RowOffset { get; set; }
        public int RowLimit { get; set; } = int.MaxValue;
        public string Range { get; set; } = "";
        public bool BreakOnEmptyRow { get; set; } = true;
    }

    public static void OpenSpreadsheet(Stage stage, string key, string gid = "0") =>
        stage.App.OpenAddress(
            $"{stage.Settings.Get("spreadsheetAddress")}{Uri.EscapeDataString(key)}/edit#gid={Uri.EscapeDataString(gid)}"
        );

    /// <summary>The number of a column from its letters: A is 1 and AA is 27.</summary>
    public static int CalcStringValue(string s) => s.Aggregate(0, (number, letter) => number * 26 + (letter - 'A' + 1));

    public static string DownloadSpreadsheetAsCSV(
        string key,
        string sheetid,
        int limit,
        int offset,
        string range,
        string output = "csv"
    ) => "";
}

/// <summary>The list of authored tables.</summary>
public class EditorSpreadsheetDatabase : Asset
{
    public DownloadGoogleSpreadsheet.SpreadSheetData[] SpreadsheetEntries { get; set; } = [];
}

/// <summary>Names one entry of the <see cref="EditorSpreadsheetDatabase"/>, which a running game does not load.</summary>
public class EditorSpreadsheetEntry
{
    public int SpreadsheetEntryId { get; set; }

    public DownloadGoogleSpreadsheet.SpreadSheetData? SpreadsheetData => null;
}

/// <summary>The spreadsheet column that a member is filled from.</summary>
[AttributeUsage(AttributeTargets.All)]
public sealed class CSVColumnNameAttribute(string columnName) : Attribute
{
    public string ColumnName { get; } = columnName;
}

/// <summary>The spreadsheet columns that a member is filled from.</summary>
[AttributeUsage(AttributeTargets.All)]
public sealed class CSVColumnNamesAttribute(params string[] columnNames) : Attribute
{
    public string[] ColumnNames { get; } = columnNames;
}
