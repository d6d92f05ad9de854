namespace Talvane.ContentTool;

public static class Program
{
    public static int Main(string[] args)
    {
        Console.Error.WriteLine("usage: Talvane.ContentTool <command>");
        return args.Length == 0 ? 2 : 0;
    }
}
