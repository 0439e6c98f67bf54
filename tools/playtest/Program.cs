System.Console.WriteLine("playtest");
