namespace Pawlour.Tools;

/// <summary>Writes one table that follows a formula. Implementing this is all it takes to add one.</summary>
public interface ITableGenerator
{
    /// <summary>The table's file name in content/Data, without the extension.</summary>
    string Table { get; }

    /// <summary>The rows, as objects whose public members are the columns.</summary>
    IEnumerable<object> Rows(ContentSet content);
}
