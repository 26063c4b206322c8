/*
 * Pins the CSV dialect and the conversion of cells into typed properties. CsvConvert splits the
 * text into records, matches header cells to property names and converts each cell by property
 * type, using the table settings that TableHost puts in the Driver. Structural faults throw,
 * whereas bad cell values keep defaults and are gathered into a warning. The private row classes
 * at the end define which columns each case expects.
 */
using Tarvex.Table.LittleCsv;

namespace Tarvex.Tests.Table;

public sealed class CsvConvertTests : IDisposable
{
    private readonly Driver app = TableHost.Start();

    public void Dispose() => app.Dispose();

    /// <summary>
    /// Leading spaces go but trailing ones stay. The last column is read differently: x"y"z gives y
    /// in the middle but stays whole at the end. Backslashes and doubled quotes are kept as
    /// written, and a blank line inside quotes collapses to one line feed.
    /// </summary>
    [Theory]
    [InlineData("1,  a ,  b ", "a ", "b ")]
    [InlineData("1, \"a,b\",\"c,d\"", "a,b", "c,d")]
    [InlineData("1,x\"y\"z,x\"y\"z", "y", "x\"y\"z")]
    [InlineData("1,\"\\\"a\\\"\",\"b\"\"c\"", "\\\"a\\\"", "b\"\"c")]
    [InlineData("1,\"a\r\n\r\nb\",", "a\nb", "")]
    public void CellsFollowTheDialect(string record, string middle, string last)
    {
        // The blank line between header and record is skipped and does not become a row.
        var row = Assert.Single(CsvConvert.DeserializeArray<Texts>("Id,A,B\r\n\r\n" + record + "\n"));
        Assert.Equal((middle, last), (row.A, row.B));
    }

    /// <summary>
    /// Header names are case-sensitive, so b is reported as unknown and B as missing. An unclosed
    /// quote is reported with its line, here 2, and a short record fails instead of being padded.
    /// The exception type must match exactly, not just derive from the expected one.
    /// </summary>
    [Theory]
    [InlineData("Id\n1", typeof(CsvNotFoundHeaderRowException), "Header Row")]
    [InlineData("Id,A,B\n1,a,b\n2,\"a,b\n3,a,b", typeof(ArgumentException), "line.2")]
    [InlineData("Id,A,B\n1,a,\"b\\\"", typeof(ArgumentException), "invalid csv file format!")]
    [InlineData("Id,A,B\n1,a", typeof(ArgumentOutOfRangeException), "")]
    [InlineData("Id,A,b\n", typeof(CsvMissingMemberException), "\n- B\nTableData에서 확인 할 수 없는 CSV Header가 있습니다. \n- b")]
    [InlineData("Id,x~1,A,B,~note,,x~2\n", typeof(CsvMissingMemberException), "\n- x~2")]
    public void MalformedTextFails(string text, Type error, string message) =>
        Assert.Contains(message, Assert.Throws(error, () => CsvConvert.DeserializeArray<Texts>(text)).Message);

    [Fact]
    public void EveryKindOfCellConvertsInAnyColumnOrder()
    {
        // Of the two Numbers columns the first wins, and ~note and the empty last header are
        // ignored. In the second record, empty cells, yes and - fall back to defaults without a
        // warning.
        var rows = CsvConvert.DeserializeArray<Kinds>("""
            Id,Words,~note,Flag,Rate,Day,Big,Numbers,Numbers,When,
            "1,000",a|| b,x,TRUE,-1.5, Friday ,5000000000,1|| 2,9,2026-01-02T03:00:00+02:00
            ,,,yes,,77,,,,-
            """);

        Assert.Equivalent(
            new { Id = 1000, Flag = true, Rate = -1.5f, Day = DayOfWeek.Friday, Big = 5000000000 },
            rows[0]);
        // The offset is applied and the result is UTC: 03:00 at +02:00 becomes 01:00.
        Assert.Equal(new DateTime(2026, 1, 2, 1, 0, 0), rows[0].When);
        // Text arrays keep empty items and leading spaces, whereas the number array below drops
        // the empty item between 1 and 2.
        Assert.Equal(["a", "", " b"], rows[0].Words!);
        Assert.Equal([1, 2], rows[0].Numbers!);
        // A number outside the enum's names is accepted as it is, so 77 becomes (DayOfWeek)77.
        Assert.Equivalent(new { Id = 0, Flag = false, Day = (DayOfWeek)77, When = default(DateTime) }, rows[1]);
        Assert.Empty(rows[1].Words!);
        Assert.Empty(app.Warnings());
    }

    [Fact]
    public void BadCellsKeepTheirDefaultsAndWarnOnce()
    {
        var row = CsvConvert.DeserializeArray<Kinds>("Id,Flag,Rate,Day,Big,Numbers,Words,When\n1.5,,1e3,friday,-1,1|x|3,,soon")[0];

        // No decimals for an int, no exponent for a float, enum names only in their exact case,
        // and -1 falls outside the constraint and leaves 0.
        Assert.Equal((0, 0f, DayOfWeek.Sunday, 0L), (row.Id, row.Rate, row.Day, row.Big));
        // Only the bad item is lost; its good neighbours stay.
        Assert.Equal([1, 3], row.Numbers!);
        // The problems of the whole load share one log entry, so a broken table can't flood the
        // log.
        var warning = Assert.Single(app.Log, entry => entry.ToString().Contains("유효하지 않은 값")).ToString();
        string[] expected =
        [
            "[Id] Int32.TryParse", "[Rate] Single.TryParse", "enumType:DayOfWeek, value:[friday]", "value:[-1], range:(0 ~ )",
            "[Kinds] 테이블의 System.Int32.TryParse에 실패했습니다. Column : [Numbers], value:[1|x|3]", "[When] DateTime.TryParse",
        ];
        Assert.All(expected, text => Assert.Contains(text, warning));
    }

    [Fact]
    public void NestedColumnsClaimTheirHeaderCellsButStayUnfilled()
    {
        var row = CsvConvert.DeserializeArray<Nested>("Id,B,A,Id,B,A,Id,Last\n1,b,a,2,b,a,3,end")[0];
        // The list's Id, B and A cells don't overwrite the row's own Id, and Last is still found
        // after them; the list exists but is empty.
        Assert.Equal((1, 0, "end"), (row.Id, row.List!.Count, row.Last));

        var missing = Assert.Throws<CsvMissingMemberException>(() => CsvConvert.DeserializeArray<Nested>("Id,A,Id,Last\n"));
        Assert.EndsWith("- List.B", missing.Message);
        // There are no data rows, so the unsupported double is refused from the property's type
        // alone.
        Assert.Throws<UnexpectedColumnTypeException>(() => CsvConvert.DeserializeArray<Unreadable>("Id,Weight\n"));
    }

    private sealed record Texts(int Id, string A, string B)
    {
        public Texts() : this(0, "", "")
        {
        }
    }

    private sealed class Kinds
    {
        public int Id { get; set; }
        public bool Flag { get; set; }
        public float Rate { get; set; }
        public DayOfWeek Day { get; set; }
        /// <summary>
        /// Only a lower bound is given; the upper one stays open, as the warning's range (0 ~ )
        /// shows.
        /// </summary>
        [CsvConstraint(0)] public long Big { get; set; }
        public int[]? Numbers { get; set; }
        public string[]? Words { get; set; }
        public DateTime When { get; set; }
        /// <summary>
        /// Without the attribute the double would be refused, as in Unreadable.
        /// </summary>
        [CsvIgnore] public double NotAColumn { get; set; }
    }

    private sealed class Nested
    {
        public int Id { get; set; }
        public IReadOnlyList<Texts>? List { get; set; }
        public string? Last { get; set; }
    }

    private sealed class Unreadable
    {
        public double Weight { get; set; }
    }
}
