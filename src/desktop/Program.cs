System.Console.WriteLine("vantor");
