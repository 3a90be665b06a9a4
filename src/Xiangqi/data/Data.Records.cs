using Xiangqi.Platform.Storage;

namespace Xiangqi;

public partial class Data
{
    /// <summary>Where saved game records go: the data folder's "records" on the desktop, memory elsewhere.</summary>
    public IRecordFolder Records { get; set; } = new InMemoryRecordFolder();
}
