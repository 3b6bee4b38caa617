// Prints the word Quellix to standard output and then ends.
Console.WriteLine("Quellix");
