using Com.Talvane.Core.DB;
using Com.Talvane.Core.DB.Store;

namespace Talvane.SaveProbe;

/// <summary>
/// <c>Talvane.SaveProbe FOLDER loop</c>: saves "ProbeA" and "ProbeB" with the same counter in one batch, over and
/// over, printing each counter once it is committed, until killed.
/// <c>Talvane.SaveProbe FOLDER hold</c>: opens the save, prints "ready" and keeps it open until standard input closes.
/// A fatal save error is printed on standard error with exit code 3.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length != 2 || args[1] is not ("loop" or "hold"))
        {
            Console.Error.WriteLine("usage: Talvane.SaveProbe FOLDER loop|hold");
            return 2;
        }
        try
        {
            using var store = new SqliteSaveStore(args[0]);
            using IDisposable attachment = DBStore.Attach(store);
            if (args[1] == "hold")
            {
                Console.WriteLine("ready");
                Console.In.ReadToEnd();
                return 0;
            }
            for (int i = 1; ; i++)
            {
                using (DBStore.Batch())
                {
                    DBFunc.Save("ProbeA", ProbeRecord.Make(i));
                    DBFunc.Save("ProbeB", ProbeRecord.Make(i));
                }
                Console.WriteLine(i);
            }
        }
        catch (SaveFatalException e)
        {
            Console.Error.WriteLine(e.Message);
            return 3;
        }
    }
}
