namespace App;

internal static class Program
{
    private static int Main(string[] args)
    {
        Console.WriteLine("Saltwick Bay Mysteries");
        return 0;
    }
}
