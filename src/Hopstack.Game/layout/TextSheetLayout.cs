/// <summary>
/// A checking screen (the host's --text-sheet): every text of the text table in the current language, each in the
/// label box its kind is shown in on the real screens (<see cref="TextValues.BoxFor"/>), outlined, under the
/// language's own title. One screenshot per language shows whether every text renders and fits.
/// </summary>
public static class TextSheetLayout
{
    public const string ScreenName = "TextSheet";

    public static void Build(Engine engine)
    {
        var language = new SceneObject("LanguageManager").AddComponent<LanguageManager>();
        language.languageData = engine.Assets.LoadText(LanguageManager.TablePath);
        language.InitData();

        var white = engine.Assets.LoadSprite("Texture/UI/White");
        var canvas = new SceneObject("Canvas");
        canvas.Stretch(Vector2.Zero);
        var backdrop = canvas.AddComponent<Image>();
        backdrop.Sprite = white;
        backdrop.Color = TextValues.Sheet.Backdrop;

        var canvasSize = engine.CanvasSize;
        var titleTop = canvasSize.Y / 2f - TextValues.Sheet.Margin;
        // The title alone on its line: a right-to-left title is one run of its own script.
        var title = Label(canvas, "Title", language.CurrLanguageTitle(), TextValues.Sheet.TitleFontSize, titleTop, canvasSize.X);
        title.Bold = true;
        Label(canvas, "Code", $"LangCode {language.langCode}", TextValues.Sheet.CodeFontSize, titleTop - TextValues.Sheet.TitleFontSize * TextValues.Sheet.LineBox, canvasSize.X);

        // The boxes flow in rows inside the room under the title, at the row width that lets the sheet be largest.
        var room = new Vector2(canvasSize.X - 2f * TextValues.Sheet.Margin, canvasSize.Y - TextValues.Sheet.TitleHeight - 3f * TextValues.Sheet.Margin);
        var boxes = new List<(string Code, LabelBox Box)>();
        foreach (var code in Codes(language))
        {
            boxes.Add((code, TextValues.BoxFor(code)));
        }

        var places = new List<Vector2>();
        var scale = 0f;
        for (var width = room.X; width <= room.X * TextValues.Sheet.WidestRow; width += TextValues.Sheet.RowWidthStep)
        {
            var height = Flow(boxes, width, null);
            var fit = MathF.Min(1f, MathF.Min(room.X / width, room.Y / MathF.Max(height, 1f)));
            if (fit > scale)
            {
                scale = fit;
                Flow(boxes, width, places);
            }
        }

        var sheet = new SceneObject("Sheet", canvas)
        {
            LocalScale = new Vector3(scale, scale, 1f),
            LocalPosition = new Vector3(-room.X / 2f, canvasSize.Y / 2f - 2f * TextValues.Sheet.Margin - TextValues.Sheet.TitleHeight, 0f),
        };
        for (var i = 0; i < boxes.Count; i++)
        {
            var (code, box) = boxes[i];
            var topLeft = places[i];
            var frame = new SceneObject(code, sheet) { LocalPosition = new Vector3(topLeft.X + box.Size.X / 2f, -topLeft.Y - box.Size.Y / 2f, 0f) };
            frame.SetSize(box.Size);
            var outline = frame.AddComponent<Image>();
            outline.Sprite = white;
            outline.Color = TextValues.Sheet.BoxColor;
            var label = new SceneObject("Text", frame).AddComponent<TextLabel>();
            box.Apply(label);
            label.Text = language.GetString(code);
            label.Color = TextValues.Sheet.TextColor;
        }
    }

    /// <summary>A one-line label across the sheet whose top is at <paramref name="top"/>.</summary>
    private static TextLabel Label(SceneObject canvas, string name, string text, float fontSize, float top, float width)
    {
        var holder = new SceneObject(name, canvas) { LocalPosition = new Vector3(0f, top - fontSize * TextValues.Sheet.LineBox / 2f, 0f) };
        holder.SetSize(new Vector2(width, fontSize * TextValues.Sheet.LineBox));
        var label = holder.AddComponent<TextLabel>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Color = TextValues.Sheet.TextColor;
        return label;
    }

    /// <summary>Lays the boxes out in rows of <paramref name="width"/>, their top-left corners into <paramref name="places"/>; returns the height.</summary>
    private static float Flow(List<(string Code, LabelBox Box)> boxes, float width, List<Vector2>? places)
    {
        places?.Clear();
        float x = 0f, y = 0f, rowHeight = 0f;
        foreach (var (_, box) in boxes)
        {
            if (x > 0f && x + box.Size.X > width)
            {
                (x, y, rowHeight) = (0f, y + rowHeight + TextValues.Sheet.Gap, 0f);
            }

            places?.Add(new Vector2(x, y));
            x += box.Size.X + TextValues.Sheet.Gap;
            rowHeight = MathF.Max(rowHeight, box.Size.Y);
        }

        return y + rowHeight;
    }

    /// <summary>The table's codes in file order, each once.</summary>
    private static IEnumerable<string> Codes(LanguageManager language)
    {
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var data in language.datas)
        {
            if (seen.Add(data.explainCode))
            {
                yield return data.explainCode;
            }
        }
    }
}
